#pragma warning disable SYSLIB0050, SYSLIB0051 // The binder of the old serializer, as the oracle uses it.
using System.Reflection;
using System.Runtime.Serialization;

namespace Quirra.Tests.Model.Save.Nrbf.Device;

/// <summary>
/// How a device's serializer finds the classes a save file names: the game's own three classes in
/// the game's library ("Assembly-CSharp", any version, no culture, no key), everything else in the
/// core library ("mscorlib", any version, no culture, its own key or none). Type names are resolved
/// by the runtime's own parser, so every form it accepts (spacing, argument order of the assembly
/// name) is accepted. A name that resolves to nothing fails the read, as it does on a device.
/// </summary>
public sealed class DeviceTypes : SerializationBinder
{
    private const string CoreKeyToken = "b77a5c561934e089";

    private static readonly Dictionary<string, Type> GameClasses = new(StringComparer.Ordinal)
    {
        ["PlayerData"] = typeof(DevicePlayerData),
        ["ExpandableList"] = typeof(DeviceExpandableList),
        ["SerializableDictionary`2"] = typeof(DeviceDictionary<,>),
    };

    private static readonly Assembly GameLibrary = typeof(DevicePlayerData).Assembly;
    private static readonly Assembly CoreLibrary = typeof(object).Assembly;

    public override Type BindToType(string assemblyName, string typeName) =>
        Type.GetType(typeName + ", " + assemblyName, ResolveAssembly, ResolveType, throwOnError: false)
        ?? throw new SerializationException($"no class \"{typeName}\" in \"{assemblyName}\"");

    private static Assembly? ResolveAssembly(AssemblyName name)
    {
        var neutral = string.IsNullOrEmpty(name.CultureName);
        var token = name.GetPublicKeyToken();
        var tokenText = token is null ? string.Empty : Convert.ToHexStringLower(token);
        if (neutral && tokenText.Length == 0 && string.Equals(name.Name, "Assembly-CSharp", StringComparison.OrdinalIgnoreCase))
        {
            return GameLibrary;
        }

        if (neutral && (tokenText.Length == 0 || tokenText == CoreKeyToken) && string.Equals(name.Name, "mscorlib", StringComparison.OrdinalIgnoreCase))
        {
            return CoreLibrary;
        }

        return null;
    }

    private static Type? ResolveType(Assembly? assembly, string name, bool ignoreCase)
    {
        if (assembly == GameLibrary)
        {
            return GameClasses.GetValueOrDefault(name);
        }

        // A generic's argument without an assembly is looked for in the core library.
        return assembly is null || assembly == CoreLibrary ? CoreLibrary.GetType(name, throwOnError: false, ignoreCase) : null;
    }
}
