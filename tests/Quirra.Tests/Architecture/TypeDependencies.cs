/*
 * Builds a type-to-type dependency graph of one assembly by reflection, for the architecture tests
 * to check. Of walks the types; UsedBy lists what each one names in its signatures and, through
 * UsedInBody, in its IL. Unwrap then splits arrays and generic types into their parts, and
 * Outermost folds both ends of a use to a top-level type. Everything is yielded raw, with
 * duplicates and framework types, and only Of filters.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Quirra.Tests.Architecture;

/// <summary>
/// Which of an assembly's own types each of its types uses: in its signatures (base type, interfaces,
/// fields, properties, method parameters and results, generic arguments) and in its method bodies
/// (every type, method and field token of the IL). Compiler-made nested types (closures, iterators,
/// state machines) count as their outermost declaring type, so a lambda's uses are its method's.
/// </summary>
internal static class TypeDependencies
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the base type, so a use is charged to the type that
    /// declares it.
    /// </summary>
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the opcode's signed 16-bit value, which UsedInBody must rebuild exactly from the
    /// bytes to find the operand's kind.
    /// </summary>
    private static readonly Dictionary<short, OperandType> OperandTypes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>Every use of one of <paramref name="assembly"/>'s types by another of its types, as (user, used) pairs.</summary>
    public static IReadOnlySet<(Type User, Type Used)> Of(Assembly assembly)
    {
        var uses = new HashSet<(Type, Type)>();
        foreach (var type in assembly.GetTypes())
        {
            var user = Outermost(type);
            foreach (var used in UsedBy(type))
            {
                foreach (var part in Unwrap(used))
                {
                    // Drops framework types and uses within one outermost type, such as a method
                    // calling into its own closure.
                    if (part.Assembly == assembly && Outermost(part) != user)
                    {
                        uses.Add((user, Outermost(part)));
                    }
                }
            }
        }

        return uses;
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        // Constructed forms fold to their definition, so uses of a generic type with different
        // arguments give one pair.
        return type.IsGenericType ? type.GetGenericTypeDefinition() : type;
    }

    /// <summary>A type with the types it is built of: an array's element, a generic type's arguments.</summary>
    private static IEnumerable<Type> Unwrap(Type type)
    {
        // Covers by-ref and pointer types as well as arrays: a ref parameter of type Foo[] unwraps
        // twice and yields only Foo.
        if (type.HasElementType)
        {
            foreach (var inner in Unwrap(type.GetElementType()!))
            {
                yield return inner;
            }

            yield break;
        }

        // A type parameter reports its declaring type as DeclaringType, so letting it through
        // would count as a use of that type.
        if (type.IsGenericParameter)
        {
            yield break;
        }

        yield return type;
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            foreach (var argument in type.GetGenericArguments().SelectMany(Unwrap))
            {
                yield return argument;
            }
        }
    }

    private static IEnumerable<Type> UsedBy(Type type)
    {
        if (type.BaseType is { } baseType)
        {
            yield return baseType;
        }

        foreach (var face in type.GetInterfaces())
        {
            yield return face;
        }

        foreach (var field in type.GetFields(Everything))
        {
            yield return field.FieldType;
        }

        foreach (var property in type.GetProperties(Everything))
        {
            yield return property.PropertyType;
        }

        // GetMethods leaves out constructors, so they are added here; field initialisers are
        // compiled into them.
        foreach (var method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
        {
            if (method is MethodInfo info)
            {
                yield return info.ReturnType;
            }

            foreach (var parameter in method.GetParameters())
            {
                yield return parameter.ParameterType;
            }

            foreach (var used in UsedInBody(method))
            {
                yield return used;
            }
        }
    }

    /// <summary>The types a method's IL names: types, and the declaring and signature types of methods and fields.</summary>
    private static IEnumerable<Type> UsedInBody(MethodBase method)
    {
        var body = method.GetMethodBody();
        // Abstract and interface methods without an implementation have no IL to read.
        if (body is null)
        {
            yield break;
        }

        foreach (var local in body.LocalVariables)
        {
            yield return local.LocalType;
        }

        var il = body.GetILAsByteArray() ?? [];
        // Tokens inside generic code can refer to type parameters, which the module resolves only
        // with these arguments as context.
        var typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The header has no step: the body moves past the opcode, then past its operand, so at
        // must land exactly on the next opcode.
        for (var at = 0; at < il.Length;)
        {
            // 0xFE opens a two-byte opcode: FE 01 becomes 0xFE01, which as a short is -511, the
            // value ceq has in the table.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var operand = OperandTypes[value];
            if (operand is OperandType.InlineType or OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok)
            {
                var token = BitConverter.ToInt32(il, at);
                foreach (var used in Resolve(method.Module, token, typeArguments, methodArguments))
                {
                    yield return used;
                }
            }

            at += OperandSize(operand, il, at);
        }
    }

    private static IEnumerable<Type> Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        var member = module.ResolveMember(token, typeArguments, methodArguments);
        switch (member)
        {
            case Type type:
                yield return type;
                break;
            case FieldInfo field:
                yield return field.DeclaringType!;
                yield return field.FieldType;
                break;
            case MethodBase called:
                if (called.DeclaringType is { } declaring)
                {
                    yield return declaring;
                }

                if (called is MethodInfo info)
                {
                    yield return info.ReturnType;
                    // A type named only as a generic method's argument, as in
                    // AddComponent<Glow>(), is found here.
                    foreach (var argument in info.IsGenericMethod ? info.GetGenericArguments() : [])
                    {
                        yield return argument;
                    }
                }

                break;
        }
    }

    /// <summary>
    /// Expects at to be just past the opcode. A switch stores a count and then that many four-byte
    /// targets, so three targets take 4 + 12 = 16 bytes. Tokens, long branches, 32-bit integers and
    /// floats fall to the default of four.
    /// </summary>
    private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };
}
