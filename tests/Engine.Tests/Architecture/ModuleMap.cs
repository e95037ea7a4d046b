/*
 * Builds a map of which engine modules depend on which, by reflection over the compiled assembly,
 * and finds the rings in it. Of walks the types and passes each type it meets to AddType, which
 * reduces it to a module through ModuleOf. ReadBody decodes the IL of method bodies so that uses
 * inside code count as well as those in signatures. Cycles then works on the finished map alone.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Skerries.Engine.Tests.Architecture;

/// <summary>
/// Which engine module uses which, read from the compiled engine: base types, fields, signatures, locals and every
/// type, method and field a method body names. A module is a namespace below <c>Skerries.Engine</c>; the namespace
/// itself is the core.
/// </summary>
static class ModuleMap
{
    public const string Core = "Core";
    const string Root = "Skerries.Engine";
    /// <summary>
    /// DeclaredOnly charges a member to the type that declares it, so inherited members don't add
    /// uses to a derived type's module.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Two-byte opcodes have values such as 0xFE01, negative as a short; ReadBody builds its lookup
    /// key in the same form.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    /// <summary>For each module, the modules it uses, each with one example of a use.</summary>
    public static SortedDictionary<string, SortedDictionary<string, string>> Of(Assembly assembly)
    {
        var map = new SortedDictionary<string, SortedDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var type in assembly.GetTypes())
        {
            if (ModuleOf(type) is not { } from) continue;
            // The entry is made even if the module turns out to use nothing, so each module with a
            // type in the assembly is a key.
            if (!map.ContainsKey(from)) map[from] = new(StringComparer.Ordinal);
            var uses = map[from];
            void Use(Type? t, string where) => AddType(t, from, uses, $"{type.Name}.{where}");
            Use(type.BaseType, "base");
            foreach (var i in type.GetInterfaces()) Use(i, "interface");
            foreach (var field in type.GetFields(Declared)) Use(field.FieldType, field.Name);
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (method is MethodInfo info) Use(info.ReturnType, method.Name);
                foreach (var p in method.GetParameters()) Use(p.ParameterType, method.Name);
                ReadBody(method, t => Use(t, method.Name));
            }
        }
        return map;
    }

    /// <summary>The groups of modules that use each other in a ring, each listed by name.</summary>
    public static List<List<string>> Cycles(SortedDictionary<string, SortedDictionary<string, string>> map)
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var cycles = new List<List<string>>();
        void Visit(string v)
        {
            // The count is read before v is stored, so numbers start at 0 and follow the order of
            // visits.
            index[v] = low[v] = index.Count;
            stack.Push(v);
            // A module that is used but has no entry of its own counts as using nothing.
            foreach (var w in map.TryGetValue(v, out var uses) ? uses.Keys : Enumerable.Empty<string>())
            {
                if (!index.ContainsKey(w)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (stack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            // Only the first visited member of a group keeps low equal to its index. The others
            // stay on the stack until that member pops them.
            if (low[v] != index[v]) return;
            var ring = new List<string>();
            string x;
            do { x = stack.Pop(); ring.Add(x); } while (x != v);
            // A group of one is no ring, and AddType records no module as using itself.
            if (ring.Count > 1) cycles.Add([.. ring.Order(StringComparer.Ordinal)]);
        }
        foreach (var v in map.Keys) if (!index.ContainsKey(v)) Visit(v);
        return cycles;
    }

    static string? ModuleOf(Type type)
    {
        var ns = type.Namespace;
        if (ns == Root) return Core;
        // The dot in the prefix keeps out namespaces that merely begin with the same letters.
        // Below it only the first segment counts, so Skerries.Engine.UI.Widgets belongs to UI.
        if (ns is null || !ns.StartsWith(Root + ".", StringComparison.Ordinal)) return null;
        var rest = ns[(Root.Length + 1)..];
        int dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    static void AddType(Type? type, string from, SortedDictionary<string, string> uses, string where)
    {
        if (type is null) return;
        // Arrays, references and pointers are peeled down to the element type, however deeply
        // nested.
        if (type.HasElementType) { AddType(type.GetElementType(), from, uses, where); return; }
        // There is no return here: a constructed generic type counts both for its arguments and,
        // further down, for itself.
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
            foreach (var argument in type.GetGenericArguments()) AddType(argument, from, uses, where);
        if (type.IsGenericParameter) return;
        // TryAdd keeps the first example found for each used module.
        if (ModuleOf(type) is { } to && to != from) uses.TryAdd(to, $"{where} uses {type.Name}");
    }

    static void ReadBody(MethodBase method, Action<Type?> use)
    {
        var body = method.GetMethodBody();
        // Abstract and external methods have no IL body.
        if (body is null) return;
        foreach (var local in body.LocalVariables) use(local.LocalType);
        var il = body.GetILAsByteArray() ?? [];
        var module = method.Module;
        // Tokens inside generic code may refer to type parameters, and ResolveMember needs these
        // arguments to resolve them.
        var typeArguments = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            short value = il[at++];
            // 0xFE announces a two-byte opcode, so the bytes FE 01 become the key 0xFE01.
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            var code = OpCodesByValue[value];
            switch (code.OperandType)
            {
                case OperandType.InlineType:
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineTok:
                    var member = module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                    // Type is itself a MemberInfo, so it is tested first. For a method or field
                    // the declaring type counts as used.
                    if (member is Type t) use(t);
                    else if (member is not null)
                    {
                        use(member.DeclaringType);
                        if (member is FieldInfo f) use(f.FieldType);
                        if (member is MethodInfo m) foreach (var argument in m.IsGenericMethod ? m.GetGenericArguments() : []) use(argument);
                    }
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch stores a four-byte count followed by that many four-byte targets;
                    // three targets take 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += OperandSize(code.OperandType);
                    break;
            }
        }
    }

    /// <summary>
    /// Sizes must be exact, because one wrong step would make the loop read operand bytes as
    /// opcodes. The default of 4 covers tokens, long branches, 32-bit integers and short floats.
    /// </summary>
    static int OperandSize(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
