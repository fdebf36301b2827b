/*
 * Builds a directed graph of an assembly's folders and finds the circles in it. Read lets a Walker
 * pass over the type definitions; for each one it notes the source folder and type, then sends
 * base types, signatures and IL tokens on until they end in GetTypeFromDefinition, which calls
 * AddEdge. Once Read returns, the graph holds plain strings and needs no open file. Cycles then
 * splits the nodes into strongly connected groups and searches those breadth first, and Describe
 * words a circle with the examples stored on its edges.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace MissionShooter.Game.Tests.layering;

/// <summary>
/// Which namespaces of one assembly use which, read from its metadata: base types, interfaces, generic
/// constraints, the signatures of fields, methods, properties and events, attributes, locals, and every
/// type, method and field token in the method bodies' IL. Nested and compiler-made types count for the
/// namespace of their outermost type; a namespace below a folder's (player/weapons) counts as that folder's
/// (player), so the nodes are the top folders of the assembly's code. Constants inlined by the compiler leave
/// no trace and do not count.
/// </summary>
internal sealed class NamespaceGraph
{
    /// <summary>
    /// Maps the using folder to the folders it uses, and each of those to the first example found.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> edges = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the examples in full, where the edges keep one for each pair of folders.
    /// </summary>
    private readonly HashSet<string> uses = new(StringComparer.Ordinal);

    private NamespaceGraph()
    {
    }

    /// <summary>Every folder (top namespace under the prefix, or the prefix itself) that declares a type.</summary>
    public SortedSet<string> Namespaces { get; } = new(StringComparer.Ordinal);

    /// <summary>Reads the assembly at <paramref name="path"/>, keeping the namespaces that start with <paramref name="prefix"/>.</summary>
    public static NamespaceGraph Read(string path, string prefix)
    {
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        // The metadata reader looks into memory owned by the PEReader, so the walk has to finish
        // before the using declarations dispose it.
        var reader = pe.GetMetadataReader();
        var graph = new NamespaceGraph();
        new Walker(reader, pe, prefix, graph).Run();
        return graph;
    }

    /// <summary>The namespaces <paramref name="from"/> uses directly, each with one example of the use.</summary>
    public IReadOnlyDictionary<string, string> Uses(string from) =>
        edges.TryGetValue(from, out var to) ? to : new Dictionary<string, string>();

    /// <summary>
    /// The circles of namespaces that reach each other: for every namespace on one, the shortest circle
    /// through it, as the namespaces in order with the first repeated at the end; each circle once.
    /// </summary>
    public List<List<string>> Cycles()
    {
        var cycles = new List<List<string>>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var group in StronglyConnected())
        {
            // A group of one cannot hold a circle, because AddEdge drops a folder's use of itself.
            if (group.Count < 2) continue;
            var inGroup = group.ToHashSet(StringComparer.Ordinal);
            // A group may contain several circles, so each member is tried as a start. Name order
            // makes the choice of start repeatable.
            foreach (var start in group.Order(StringComparer.Ordinal))
            {
                var cycle = ShortestCycle(start, inGroup);
                // The search repeats the start at the end; the comparison below needs each name
                // once.
                var ring = cycle.Take(cycle.Count - 1).ToList();
                var first = ring.IndexOf(ring.Min(StringComparer.Ordinal)!);
                // Turning the ring to begin at its smallest name gives one key for a circle
                // whatever its start: b, c, a and c, a, b both become "a b c".
                var key = string.Join(" ", ring.Skip(first).Concat(ring.Take(first)));
                if (seen.Add(key)) cycles.Add(cycle);
            }
        }
        return cycles;
    }

    /// <summary>The circle as text, each step with an example: "Menu -> Rewards (Menu.MenuManager uses Rewards.AdsCall) -> Menu (...)".</summary>
    public string Describe(IReadOnlyList<string> cycle)
    {
        var parts = new List<string> { Short(cycle[0]) };
        // Each step looks up the edge from the previous name, so the list must follow edges that
        // exist; a pair without one would throw. The first name has no step leading to it and gets
        // no example.
        for (var i = 1; i < cycle.Count; i++)
            parts.Add($"{Short(cycle[i])} ({edges[cycle[i - 1]][cycle[i]]})");
        return string.Join(" -> ", parts);
    }

    /// <summary>The circle as the folders' names only: "Menu -> Rewards -> Menu".</summary>
    public static string Path(IReadOnlyList<string> cycle) => string.Join(" -> ", cycle.Select(Short));

    private static string Short(string ns)
    {
        var dot = ns.LastIndexOf('.');
        return dot < 0 ? ns : ns[(dot + 1)..];
    }

    /// <summary>Every use of a type of another namespace, as "A.X uses B.Y", for a failure's details.</summary>
    public IEnumerable<string> AllUses => uses.Order(StringComparer.Ordinal);

    /// <summary>
    /// Records one use. A use within the same folder is ignored, and TryAdd keeps the first example
    /// for a pair, so later ones go into the full set alone.
    /// </summary>
    private void AddEdge(string from, string to, string example)
    {
        if (from == to) return;
        uses.Add(example);
        if (!edges.TryGetValue(from, out var targets)) edges[from] = targets = new Dictionary<string, string>(StringComparer.Ordinal);
        targets.TryAdd(to, example);
    }

    /// <summary>
    /// Searches breadth first from the start, staying inside its group. Folders are reached in
    /// order of distance, so the first edge back to the start closes a shortest circle.
    /// </summary>
    private List<string> ShortestCycle(string start, HashSet<string> allowed)
    {
        // Maps each folder reached to the one it was reached from; it doubles as the record of
        // what has been visited.
        var previous = new Dictionary<string, string>(StringComparer.Ordinal);
        var queue = new Queue<string>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            // Sorting the neighbours settles which circle is found when several are equally short.
            foreach (var next in Uses(at).Keys.Where(allowed.Contains).Order(StringComparer.Ordinal))
            {
                if (next == start)
                {
                    var path = new List<string> { start };
                    // Walks back from the last folder to the start. For alpha -> beta -> gamma ->
                    // alpha the list is alpha, gamma, beta, then alpha again, and reversing it
                    // puts the steps in order of use.
                    for (var n = at; n != start; n = previous[n]) path.Add(n);
                    path.Add(start);
                    path.Reverse();
                    return path;
                }
                if (previous.TryAdd(next, at)) queue.Enqueue(next);
            }
        }
        // In a strongly connected group of two or more, each member can reach itself again, so
        // arriving here means the grouping is wrong.
        throw new InvalidOperationException($"{start} is in a group but on no circle");
    }

    private List<List<string>> StronglyConnected()
    {
        // Tarjan's algorithm; the graph has a few dozen nodes, so recursion depth is no concern.
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        // The lowest index known to be reachable from a folder through its subtree and one edge
        // back into the stack.
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var groups = new List<List<string>>();
        var counter = 0;

        void Visit(string v)
        {
            index[v] = low[v] = counter++;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in Uses(v).Keys)
            {
                if (!index.ContainsKey(w))
                {
                    Visit(w);
                    // Whatever the child can reach, this folder can reach through it, so the lower
                    // value is handed up after the recursive visit.
                    low[v] = Math.Min(low[v], low[w]);
                }
                else if (onStack.Contains(w))
                {
                    // Only folders still on the stack count. One that has been popped belongs to a
                    // finished group, and lowering the value by it would merge separate groups.
                    low[v] = Math.Min(low[v], index[w]);
                }
            }
            // If the value was lowered, an earlier folder is the root of this group, and the
            // members stay on the stack for it to collect.
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string x;
            do
            {
                // Everything above the root on the stack belongs to its group, so popping goes on
                // until the root itself comes off.
                x = stack.Pop();
                onStack.Remove(x);
                group.Add(x);
            }
            while (x != v);
            groups.Add(group);
        }

        // Folders that use nothing have no entry in edges, so the declared namespaces are added as
        // starting points. Some may already have been visited from an earlier one.
        foreach (var n in Namespaces.Concat(edges.Keys).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal))
            if (!index.ContainsKey(n)) Visit(n);
        return groups;
    }

    /// <summary>Goes through every type of the assembly once, recording the namespaces each one reaches.</summary>
    private sealed class Walker : ISignatureTypeProvider<Unit, Unit>
    {
        private readonly MetadataReader reader;
        private readonly PEReader pe;
        private readonly string prefix;
        private readonly NamespaceGraph graph;
        /// <summary>
        /// The folder and type being walked. Run sets both before each WalkType, and the signature
        /// callbacks read them, since the decoder hands over no source of its own.
        /// </summary>
        private string fromNamespace = "";
        private string fromType = "";

        public Walker(MetadataReader reader, PEReader pe, string prefix, NamespaceGraph graph)
        {
            this.reader = reader;
            this.pe = pe;
            this.prefix = prefix;
            this.graph = graph;
        }

        public void Run()
        {
            // A first pass registers the folders by their types alone, so a folder without any use
            // still becomes a node.
            foreach (var handle in reader.TypeDefinitions)
            {
                var ns = NamespaceOf(handle);
                if (InScope(ns)) graph.Namespaces.Add(ns);
            }
            foreach (var handle in reader.TypeDefinitions)
            {
                fromNamespace = NamespaceOf(handle);
                // Types outside the prefix, such as compiler-made ones in the global namespace,
                // are not walked as a source of uses.
                if (!InScope(fromNamespace)) continue;
                fromType = NameOf(handle);
                WalkType(reader.GetTypeDefinition(handle));
            }
        }

        /// <summary>
        /// The dot keeps out namespaces that merely begin alike: with the prefix
        /// MissionShooter.Game, MissionShooter.GameTools is not in scope.
        /// </summary>
        private bool InScope(string ns) => ns == prefix || ns.StartsWith(prefix + ".", StringComparison.Ordinal);

        private void WalkType(TypeDefinition type)
        {
            // An interface has no base type; its handle is nil, which Reach ignores.
            Reach(type.BaseType);
            foreach (var i in type.GetInterfaceImplementations()) Reach(reader.GetInterfaceImplementation(i).Interface);
            WalkGenericParameters(type.GetGenericParameters());
            WalkAttributes(type.GetCustomAttributes());
            foreach (var f in type.GetFields())
            {
                var field = reader.GetFieldDefinition(f);
                // The decoded result is thrown away. While decoding, the decoder calls this
                // provider for each type it meets, and that call records the use.
                field.DecodeSignature(this, default);
                WalkAttributes(field.GetCustomAttributes());
            }
            foreach (var p in type.GetProperties())
            {
                var property = reader.GetPropertyDefinition(p);
                property.DecodeSignature(this, default);
                WalkAttributes(property.GetCustomAttributes());
            }
            foreach (var e in type.GetEvents()) Reach(reader.GetEventDefinition(e).Type);
            foreach (var m in type.GetMethods()) WalkMethod(reader.GetMethodDefinition(m));
        }

        private void WalkMethod(MethodDefinition method)
        {
            method.DecodeSignature(this, default);
            WalkGenericParameters(method.GetGenericParameters());
            WalkAttributes(method.GetCustomAttributes());
            // Abstract, interface and extern methods have no IL body. Their signature, constraints
            // and attributes have been counted by this point.
            if (method.RelativeVirtualAddress == 0) return;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, default);
            // Finally, fault and filter regions carry no catch type, so their handle is nil.
            foreach (var region in body.ExceptionRegions)
                if (!region.CatchType.IsNil) Reach(region.CatchType);
            WalkIl(body.GetILReader());
        }

        private void WalkGenericParameters(GenericParameterHandleCollection parameters)
        {
            foreach (var g in parameters)
                foreach (var c in reader.GetGenericParameter(g).GetConstraints())
                    Reach(reader.GetGenericParameterConstraint(c).Type);
        }

        private void WalkAttributes(CustomAttributeHandleCollection attributes)
        {
            // An attribute counts through the type that declares its constructor; the argument
            // values are not read.
            foreach (var a in attributes) ReachMember(reader.GetCustomAttribute(a).Constructor);
        }

        /// <summary>
        /// Steps through the instructions one by one. Each operand must be passed over at its exact
        /// size, or the next byte read as an opcode would be the middle of something else.
        /// </summary>
        private void WalkIl(BlobReader il)
        {
            while (il.RemainingBytes > 0)
            {
                int code = il.ReadByte();
                // Opcodes of two bytes begin with 0xFE; the pair 0xFE, 0x15 becomes 0xFE15, the
                // form used in the table of operands.
                if (code == 0xFE) code = 0xFE00 | il.ReadByte();
                switch (OperandOf(code))
                {
                    case Operand.None:
                        break;
                    case Operand.One:
                        il.ReadByte();
                        break;
                    case Operand.Two:
                        il.ReadInt16();
                        break;
                    case Operand.Four:
                        il.ReadInt32();
                        break;
                    case Operand.Eight:
                        il.ReadInt64();
                        break;
                    case Operand.Switch:
                        // A switch holds a count and then that many four-byte targets, so three
                        // targets take 16 bytes with the count.
                        var count = il.ReadInt32();
                        for (var i = 0; i < count; i++) il.ReadInt32();
                        break;
                    case Operand.Token:
                        ReachToken(MetadataTokens.EntityHandle(il.ReadInt32()));
                        break;
                }
            }
        }

        /// <summary>
        /// Sorts a token by what it refers to. A type is reached directly, a field or method
        /// through its declaring type; other kinds record nothing.
        /// </summary>
        private void ReachToken(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                case HandleKind.TypeReference:
                case HandleKind.TypeSpecification:
                    Reach(handle);
                    break;
                case HandleKind.MethodDefinition:
                case HandleKind.MemberReference:
                    ReachMember(handle);
                    break;
                case HandleKind.FieldDefinition:
                    Reach(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MethodSpecification:
                    var spec = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    ReachMember(spec.Method);
                    // The method alone does not show its type arguments. Decoding them counts a
                    // game type passed to a generic method of another assembly.
                    spec.DecodeSignature(this, default);
                    break;
            }
        }

        private void ReachMember(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.MethodDefinition:
                    Reach(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MemberReference:
                    var parent = reader.GetMemberReference((MemberReferenceHandle)handle).Parent;
                    // A reference can hang on a method definition, as in a vararg call, so that
                    // method's declaring type is looked up. Otherwise the parent is usually a
                    // type, for instance a generic type with its arguments.
                    if (parent.Kind is HandleKind.MethodDefinition) ReachMember(parent);
                    else Reach(parent);
                    break;
            }
        }

        /// <summary>
        /// Records the type behind a handle. A reference to a type in another assembly matches no
        /// case and is passed over, which keeps the graph to this assembly.
        /// </summary>
        private void Reach(EntityHandle handle)
        {
            if (handle.IsNil) return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    // Goes through the decoder's callback so that tokens and signatures are
                    // recorded in the same way. The last argument is not used there.
                    GetTypeFromDefinition(reader, (TypeDefinitionHandle)handle, 0);
                    break;
                case HandleKind.TypeSpecification:
                    // A constructed type such as a list of firearms is decoded, which visits the
                    // list type and the firearm type in turn.
                    reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, default);
                    break;
            }
        }

        private string NamespaceOf(TypeDefinitionHandle handle)
        {
            // Metadata gives a nested type no namespace of its own, so the climb to the outermost
            // type comes before reading it.
            var type = reader.GetTypeDefinition(handle);
            while (type.IsNested) type = reader.GetTypeDefinition(type.GetDeclaringType());
            var ns = reader.GetString(type.Namespace);
            if (!ns.StartsWith(prefix + ".", StringComparison.Ordinal)) return ns;
            // Looks for the first dot after the folder's name: with the prefix
            // MissionShooter.Game, MissionShooter.Game.Player.Weapons is cut to
            // MissionShooter.Game.Player. Without such a dot the name is already a folder.
            var dot = ns.IndexOf('.', prefix.Length + 1);
            return dot < 0 ? ns : ns[..dot];
        }

        /// <summary>The outermost type's name with its namespace below the prefix: "Player.Weapons.Firearm".</summary>
        private string NameOf(TypeDefinitionHandle handle)
        {
            var type = reader.GetTypeDefinition(handle);
            while (type.IsNested) type = reader.GetTypeDefinition(type.GetDeclaringType());
            var ns = reader.GetString(type.Namespace);
            var name = reader.GetString(type.Name);
            // Cutting by length relies on the namespace being in scope, which both callers check
            // first. A type directly in the prefix namespace has nothing left to show and gives
            // its bare name.
            return ns.Length > prefix.Length ? ns[(prefix.Length + 1)..] + "." + name : name;
        }

        /// <summary>
        /// Signatures and tokens both end here, and this is where the walk adds its edges. A use
        /// within the same folder is dropped later by AddEdge.
        /// </summary>
        public Unit GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            var ns = NamespaceOf(handle);
            if (InScope(ns)) graph.AddEdge(fromNamespace, ns, $"{fromType} uses {NameOf(handle)}");
            return default;
        }

        public Unit GetTypeFromReference(MetadataReader r, TypeReferenceHandle handle, byte rawTypeKind) => default;
        /// <summary>
        /// Decodes the inner signature with the same provider, so types inside it are recorded as
        /// well.
        /// </summary>
        public Unit GetTypeFromSpecification(MetadataReader r, Unit context, TypeSpecificationHandle handle, byte rawTypeKind) =>
            r.GetTypeSpecification(handle).DecodeSignature(this, context);
        public Unit GetPrimitiveType(PrimitiveTypeCode typeCode) => default;
        /// <summary>
        /// The element type has been decoded before this call, so an array of a game type is
        /// already recorded. The same holds for the wrappers and generic instantiations below,
        /// which add nothing.
        /// </summary>
        public Unit GetSZArrayType(Unit elementType) => default;
        public Unit GetArrayType(Unit elementType, ArrayShape shape) => default;
        public Unit GetByReferenceType(Unit elementType) => default;
        public Unit GetPointerType(Unit elementType) => default;
        public Unit GetPinnedType(Unit elementType) => default;
        public Unit GetGenericInstantiation(Unit genericType, ImmutableArray<Unit> typeArguments) => default;
        public Unit GetGenericTypeParameter(Unit genericContext, int index) => default;
        public Unit GetGenericMethodParameter(Unit genericContext, int index) => default;
        public Unit GetFunctionPointerType(MethodSignature<Unit> signature) => default;
        public Unit GetModifiedType(Unit modifier, Unit unmodifiedType, bool isRequired) => default;

        /// <summary>
        /// Gives the operand that follows an opcode. Short branches, 0x2B to 0x37, take one byte,
        /// and their long forms, 0x38 to 0x44, take four. The string token of ldstr, 0x72, names no
        /// type and is skipped as four plain bytes. An opcode not listed counts as having no
        /// operand, so one that has an operand must be added here to keep WalkIl in step.
        /// </summary>
        private static Operand OperandOf(int code) => code switch
        {
            0x0E or 0x0F or 0x10 or 0x11 or 0x12 or 0x13 or 0x1F or 0xDE => Operand.One,
            >= 0x2B and <= 0x37 => Operand.One,
            0x20 or 0x22 or 0x29 or 0x72 or 0xDD => Operand.Four,
            >= 0x38 and <= 0x44 => Operand.Four,
            0x21 or 0x23 => Operand.Eight,
            0x45 => Operand.Switch,
            0x27 or 0x28 or 0x6F or 0x73 or 0xFE06 or 0xFE07 => Operand.Token,
            0x70 or 0x71 or 0x74 or 0x75 or 0x79 or 0x81 or 0x8C or 0x8D or 0x8F or 0xA3 or 0xA4 or 0xA5 or 0xC2 or 0xC6 => Operand.Token,
            0xFE15 or 0xFE16 or 0xFE1C => Operand.Token,
            >= 0x7B and <= 0x80 => Operand.Token,
            0xD0 => Operand.Token,
            >= 0xFE09 and <= 0xFE0E => Operand.Two,
            0xFE12 => Operand.One,
            _ => Operand.None,
        };
    }

    /// <summary>Nothing: the signature decoder is used only for its visits.</summary>
    private readonly struct Unit;

    /// <summary>
    /// The number names are sizes in bytes. A token is four bytes as well but is followed up
    /// instead of skipped, and the length of a switch depends on its count.
    /// </summary>
    private enum Operand
    {
        None,
        One,
        Two,
        Four,
        Eight,
        Switch,
        Token,
    }
}
