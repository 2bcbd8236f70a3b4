using System.Reflection.Metadata;
using Names = Quirra.Model.Save.Nrbf.SaveFileTypeNames;

namespace Quirra.Model.Save.Nrbf;

/// <summary>
/// The classes a save record's message may name, in the forms a device's serializer resolves: the
/// game's own classes in the game's library and the containers in the core library. A library is
/// found by its name in any case and any version, without a culture, and with no key (the game's)
/// or the core library's own key. A message naming anything else, even in a member the game never
/// reads, is one a device cannot read, so the game does not read it either.
/// </summary>
internal static class KnownTypes
{
    private const string CoreLibraryName = "mscorlib";
    private static readonly byte[] CoreKeyToken = Convert.FromHexString("b77a5c561934e089");

    public static bool IsKnown(TypeName name)
    {
        if (name.IsSZArray)
        {
            var element = name.GetElementType();
            return IsValue(element) || IsKnown(element);
        }

        if (name.IsArray || name.IsPointer || name.IsByRef || name.IsNested)
        {
            return false;
        }

        if (!name.IsConstructedGenericType)
        {
            return IsGameLibrary(name) ? name.FullName is Names.PlayerData or Names.ExpandableList : IsValue(name);
        }

        var definition = name.GetGenericTypeDefinition().FullName;
        var arguments = name.GetGenericArguments();
        if (IsGameLibrary(name))
        {
            return definition == Names.DictionaryDefinition && IsPairOfArguments(arguments);
        }

        if (!IsCoreLibrary(name.AssemblyName))
        {
            return false;
        }

        return definition switch
        {
            Names.ListDefinition => arguments.Length == 1 && IsValue(arguments[0]),
            Names.PairDefinition => IsPairOfArguments(arguments),
            Names.ComparerDefinition => arguments.Length == 1 && IsValue(arguments[0], Names.String),
            _ => false,
        };
    }

    /// <summary>One of the three value types of the record (a string, an integer, a flag), in the core library.</summary>
    private static bool IsValue(TypeName name, string? only = null) =>
        !name.IsArray && !name.IsConstructedGenericType && IsCoreLibrary(name.AssemblyName)
        && (only is null ? name.FullName is Names.String or Names.Int32 or Names.Boolean : name.FullName == only);

    private static bool IsPairOfArguments(System.Collections.Immutable.ImmutableArray<TypeName> arguments) =>
        arguments.Length == 2 && IsValue(arguments[0], Names.String) && (IsValue(arguments[1], Names.Int32) || IsValue(arguments[1], Names.Boolean));

    internal static bool IsGameLibrary(TypeName name) =>
        name.AssemblyName is { } library
        && string.Equals(library.Name, Names.GameLibraryName, StringComparison.OrdinalIgnoreCase)
        && IsNeutral(library)
        && library.PublicKeyOrToken.IsDefaultOrEmpty;

    /// <summary>The core library; a name without one (a generic's argument written bare) is looked for there too.</summary>
    private static bool IsCoreLibrary(AssemblyNameInfo? library) =>
        library is null
        || (string.Equals(library.Name, CoreLibraryName, StringComparison.OrdinalIgnoreCase)
            && IsNeutral(library)
            && (library.PublicKeyOrToken.IsDefaultOrEmpty || library.PublicKeyOrToken.AsSpan().SequenceEqual(CoreKeyToken)));

    private static bool IsNeutral(AssemblyNameInfo library) => string.IsNullOrEmpty(library.CultureName);
}
