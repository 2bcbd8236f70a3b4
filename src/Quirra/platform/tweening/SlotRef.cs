namespace Quirra.Platform.Tweening;

/// <summary>A slot of the tween pool as it was at one generation; stale once that tween has ended.</summary>
internal readonly record struct SlotRef(int Index, int Generation);
