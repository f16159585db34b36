/*
 * Builds a graph of which namespaces in one assembly depend on which others, by reflection and by
 * walking the IL of method bodies. Of feeds every type through UsedTypes, which yields the types
 * in its signatures and, through BodyTypes, those its code refers to. Add then unwraps each one
 * and records an edge if it crosses a namespace border inside the assembly. Nulls and irrelevant
 * types may be yielded freely, because Add is the one place that filters.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Engine.Tests.Support;

/// <summary>
/// Which namespaces of an assembly use which others: through base types, interfaces, members'
/// types, locals, and every type, method and field the method bodies name.
/// </summary>
internal static class NamespaceReferences
{
    /// <summary>
    /// DeclaredOnly keeps inherited members from being charged to the derived type; they are
    /// counted where they are declared.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value that reflection gives an opcode. Two-byte opcodes are
    /// therefore negative: FE 01 (ceq) is -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>For each namespace, the other namespaces of the same assembly it uses, each with one example "Type -> Type".</summary>
    public static Dictionary<string, Dictionary<string, string>> Of(Assembly assembly)
    {
        // A namespace that uses no other gets no entry, so look-ups by callers must allow for a
        // missing key.
        var graph = new Dictionary<string, Dictionary<string, string>>();
        foreach (var type in assembly.GetTypes())
        {
            foreach (var used in UsedTypes(type))
            {
                Add(graph, assembly, type, used);
            }
        }

        return graph;
    }

    private static void Add(Dictionary<string, Dictionary<string, string>> graph, Assembly assembly, Type from, Type? to)
    {
        if (to is null || to.IsGenericParameter)
        {
            return;
        }

        // Arrays, by-ref types and pointers count as what they hold, so Foo[][] recurses down to
        // Foo.
        if (to.HasElementType)
        {
            Add(graph, assembly, from, to.GetElementType());
            return;
        }

        // Arguments are followed before the generic type itself is judged: for List<Foo> the list
        // is dropped as foreign to the assembly, yet Foo is still recorded.
        if (to.IsConstructedGenericType)
        {
            foreach (var argument in to.GetGenericArguments())
            {
                Add(graph, assembly, from, argument);
            }

            to = to.GetGenericTypeDefinition();
        }

        var source = Outermost(from);
        var target = Outermost(to);
        if (to.Assembly != assembly || source.Namespace is not { } sourceNamespace || target.Namespace is not { } targetNamespace || sourceNamespace == targetNamespace)
        {
            return;
        }

        if (!graph.TryGetValue(sourceNamespace, out var uses))
        {
            graph[sourceNamespace] = uses = new Dictionary<string, string>();
        }

        // The first example found for a pair of namespaces is kept; later ones are ignored.
        uses.TryAdd(targetNamespace, source.Name + " -> " + target.Name);
    }

    /// <summary>
    /// Nested types are reported under their outermost type, so an example names a type that is
    /// easy to find.
    /// </summary>
    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return type;
    }

    private static IEnumerable<Type?> UsedTypes(Type type)
    {
        yield return type.BaseType;
        foreach (var contract in type.GetInterfaces())
        {
            yield return contract;
        }

        foreach (var field in type.GetFields(Declared))
        {
            yield return field.FieldType;
        }

        foreach (var property in type.GetProperties(Declared))
        {
            yield return property.PropertyType;
        }

        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo { ReturnType: var returned })
            {
                yield return returned;
            }

            foreach (var parameter in method.GetParameters())
            {
                yield return parameter.ParameterType;
            }

            foreach (var used in BodyTypes(type, method))
            {
                yield return used;
            }
        }
    }

    private static IEnumerable<Type?> BodyTypes(Type type, MethodBase method)
    {
        // Abstract and extern methods, among others, have no IL body and contribute only their
        // signatures.
        var body = method.GetMethodBody();
        if (body is null)
        {
            yield break;
        }

        foreach (var local in body.LocalVariables)
        {
            yield return local.LocalType;
        }

        var code = body.GetILAsByteArray() ?? [];
        // Tokens inside generic code may refer to T, and ResolveMember needs these arguments to
        // resolve them. They are null when the type or method is not generic.
        var typeArguments = type.IsGenericType ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var position = 0; position < code.Length;)
        {
            // Instructions vary in length, so the walk must consume each opcode and its operand
            // exactly; one wrong size would make operand bytes read as opcodes. FE is the prefix
            // of the two-byte opcodes.
            var value = (short)code[position++];
            if (value == 0xFE)
            {
                value = (short)(0xFE00 | code[position++]);
            }

            var opCode = OpCodesByValue[value];
            if (opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                var member = method.Module.ResolveMember(BitConverter.ToInt32(code, position), typeArguments, methodArguments);
                // A token may name a type, method or field. A type counts itself, and a member
                // counts its declaring type, with the field or return type added below.
                yield return member as Type ?? member?.DeclaringType;
                yield return (member as FieldInfo)?.FieldType;
                yield return (member as MethodInfo)?.ReturnType;
            }

            position += OperandSize(opCode, code, position);
        }
    }

    /// <summary>
    /// Sizes are in bytes and exclude the opcode. A switch stores a count and then that many 4-byte
    /// targets, so three targets take 4 + 12 = 16. The default covers tokens, long branches, 32-bit
    /// integers and single floats.
    /// </summary>
    private static int OperandSize(OpCode opCode, byte[] code, int position) => opCode.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, position)),
        _ => 4,
    };
}
