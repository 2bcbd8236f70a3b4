namespace Quirra.Desktop.Cli;

/// <summary>
/// One option of the command line. <see cref="Apply"/> stores the value in the options and answers
/// null, or answers what is wrong with the value.
/// </summary>
/// <param name="Name">The option as typed, with its dashes ("--frames").</param>
/// <param name="ValueName">How the help names its value ("N"), or null for a flag without a value.</param>
/// <param name="Help">One line for the help text.</param>
/// <param name="Apply">Stores the value (the empty string for a flag); the answer is an error or null.</param>
/// <param name="ShortName">A one-letter spelling players expect ("-h"), or null.</param>
public sealed record CommandLineOption(
    string Name, string? ValueName, string Help, Func<DesktopOptions, string, string?> Apply, string? ShortName = null)
{
    public bool TakesValue => ValueName is not null;
}
