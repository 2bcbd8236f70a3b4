namespace Quirra.Content.Screens;

/// <summary>
/// How a card's results rows share their width: the label's column, the figure's column (which ends where
/// every card's figures end), the step from one row to the next, and whether a figure's record in brackets
/// stands on a line under it.
/// </summary>
internal readonly record struct RowsLook(float LabelWidth, float ValueWidth, float RowSpacing, bool RecordUnder);
