/*
 * Imitates the evaluation stack of compiled methods with sets of possible IlAtoms in place of real
 * values. Read runs a fresh Walk over each method body, front to back and once, and the walks
 * share the caller's IlFlow. Run settles which stack holds at an offset, then Step decodes one
 * instruction and hands it to Variable, Branch, Field or Call, or just applies the opcode's pop
 * and push counts. Field and Call record what they see. Nothing is resolved across methods:
 * parameters and fields stay symbolic in the IlFlow.
 */
using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Farlane.Dev;

/// <summary>
/// Reads compiled method bodies and follows string values from where they are made (a literal, a parameter, a
/// field) to the calls and field stores that take them, one method at a time. Locals carry values in instruction
/// order; at a join the possibilities of both ways meet, so `flag ? "a" : "b"` hands on both literals.
/// </summary>
public static class IlReader
{
    const string ConcatOwner = "System.String::Concat(";
    const string StringType = "System.String";

    /// <summary>
    /// The empty set stands for an untracked value. It is not recorded as an argument or store, and
    /// as a union with it changes nothing, a join of "a" with an untracked value stays "a".
    /// </summary>
    static readonly ImmutableHashSet<IlAtom> Unknown = [];
    /// <summary>
    /// Keyed by the encoded value as an unsigned number, so two-byte opcodes sit at 0xFE00 and up,
    /// which is how Step builds its key.
    /// </summary>
    static readonly Dictionary<ushort, OpCode> opCodes = LoadOpCodes();

    /// <summary>Adds what the methods of the assembly at <paramref name="path"/> hand on to <paramref name="into"/>.</summary>
    public static void Read(string path, IlFlow into)
    {
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var names = new IlNames(reader, pe.GetMetadata().GetContent());
        // Interfaces and System.Object have no base type and get no entry. Owner drops generic
        // arguments, so a base like Base<int> is stored under the name its definition has.
        foreach (var type in reader.TypeDefinitions)
            if (reader.GetTypeDefinition(type).BaseType is { IsNil: false } baseType) into.BaseOf[names.Type(type)] = names.Owner(baseType);
        foreach (var handle in reader.MethodDefinitions)
        {
            var method = reader.GetMethodDefinition(handle);
            // Abstract and extern methods have no IL body to read.
            if (method.RelativeVirtualAddress == 0) continue;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            var isStatic = (method.Attributes & System.Reflection.MethodAttributes.Static) != 0;
            new Walk(reader, names, names.Method(handle), isStatic, body, into).Run();
        }
    }

    static Dictionary<ushort, OpCode> LoadOpCodes()
    {
        var map = new Dictionary<ushort, OpCode>();
        foreach (var field in typeof(OpCodes).GetFields())
            if (field.GetValue(null) is OpCode code) map[(ushort)code.Value] = code;
        return map;
    }

    /// <summary>How many values a fixed stack behaviour takes or gives: one for each part of its name.</summary>
    static int Count(StackBehaviour behaviour)
    {
        // Pop0 gives 0, Pop1_pop1 gives 2, Popref_popi_popi gives 3. Varpop and Varpush would
        // count as 1, so variable behaviours must be handled before this is called.
        var name = behaviour.ToString();
        return name is "Pop0" or "Push0" ? 0 : name.Split('_').Length;
    }

    static int OperandSize(OperandType type, ref BlobReader il) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * il.ReadInt32(),
        _ => 4,
    };

    static ImmutableHashSet<IlAtom> Merge(ImmutableHashSet<IlAtom> a, ImmutableHashSet<IlAtom> b) => a.Union(b);

    sealed class Walk(MetadataReader reader, IlNames names, string self, bool isStatic, MethodBodyBlock body, IlFlow into)
    {
        /// <summary>
        /// Stack snapshots taken at branches, keyed by target offset, until the walk arrives there.
        /// The walk does not go back, so the snapshot of a backward branch is not read.
        /// </summary>
        readonly Dictionary<int, List<ImmutableHashSet<IlAtom>>> pending = [];
        /// <summary>
        /// One set per local for the whole method, not one per path: a store replaces what an
        /// earlier instruction stored, whichever branch it was in.
        /// </summary>
        readonly Dictionary<int, ImmutableHashSet<IlAtom>> locals = [];
        List<ImmutableHashSet<IlAtom>> stack = [];
        /// <summary>
        /// Whether the previous instruction can fall through into the next one.
        /// </summary>
        bool reachable = true;

        public void Run()
        {
            var handlers = new Dictionary<int, int>();
            foreach (var region in body.ExceptionRegions)
            {
                // The runtime enters catch and filter blocks with the exception on the stack, and
                // finally and fault blocks with an empty one.
                var carries = region.Kind is ExceptionRegionKind.Catch or ExceptionRegionKind.Filter ? 1 : 0;
                handlers[region.HandlerOffset] = carries;
                if (region.Kind == ExceptionRegionKind.Filter) handlers[region.FilterOffset] = 1;
            }
            var il = body.GetILReader();
            while (il.RemainingBytes > 0)
            {
                var offset = il.Offset;
                if (handlers.TryGetValue(offset, out var carried))
                {
                    stack = [.. Enumerable.Repeat(Unknown, carried)];
                    reachable = true;
                }
                else if (pending.Remove(offset, out var joined))
                {
                    // For `flag ? "a" : "b"`, the first way jumps here with one literal pending
                    // and the second falls in with the other, so the slot becomes both. If the
                    // previous instruction cannot fall through, or the depths differ, the branch's
                    // snapshot is taken alone.
                    stack = reachable && stack.Count == joined.Count ? [.. stack.Zip(joined, Merge)] : joined;
                    reachable = true;
                }
                else if (!reachable)
                {
                    // No earlier branch leads here and nothing falls in, so the walk goes on with
                    // an empty stack.
                    stack = [];
                    reachable = true;
                }
                Step(ref il);
            }
        }

        void Step(ref BlobReader il)
        {
            ushort value = il.ReadByte();
            if (value == 0xFE) value = (ushort)(0xFE00 | il.ReadByte());
            var code = opCodes[value];
            var operandStart = il.Offset;
            switch (code.OperandType)
            {
                case OperandType.InlineString:
                    // The mask removes the token's table byte and leaves the offset in the user
                    // string heap.
                    stack.Add([IlAtom.Literal(reader.GetUserString(MetadataTokens.UserStringHandle(il.ReadInt32() & 0xFFFFFF)))]);
                    return;
                case OperandType.InlineMethod:
                    Call(code, MetadataTokens.EntityHandle(il.ReadInt32()));
                    return;
                case OperandType.InlineField:
                    Field(code, MetadataTokens.EntityHandle(il.ReadInt32()));
                    return;
                case OperandType.ShortInlineBrTarget or OperandType.InlineBrTarget:
                    var distance = code.OperandType == OperandType.ShortInlineBrTarget ? il.ReadSByte() : il.ReadInt32();
                    // Distances count from the end of the instruction, so the operand must be read
                    // first.
                    Branch(code, il.Offset + distance);
                    return;
                case OperandType.InlineSwitch:
                    var count = il.ReadInt32();
                    var targets = new int[count];
                    for (var i = 0; i < count; i++) targets[i] = il.ReadInt32();
                    // The selector goes before the snapshots are taken, as the targets do not see
                    // it. An out-of-range selector falls through, so reachable stays true.
                    Pop(1);
                    foreach (var target in targets) Pend(il.Offset + target);
                    return;
            }
            if (Variable(code, ref il)) return;
            il.Offset = operandStart + OperandSize(code.OperandType, ref il);
            // The general path below would push two untracked values and lose the one being
            // copied.
            if (code == OpCodes.Dup)
            {
                stack.Add(Peek());
                return;
            }
            if (code == OpCodes.Ret || code == OpCodes.Throw || code == OpCodes.Rethrow || code == OpCodes.Endfinally || code == OpCodes.Jmp)
            {
                stack.Clear();
                reachable = false;
                return;
            }
            // What remains here is calli, whose pop count depends on a signature that is not read,
            // so the whole stack is forgotten.
            if (code.StackBehaviourPop == StackBehaviour.Varpop)
            {
                stack.Clear();
                return;
            }
            // Results of casts, array reads, arithmetic and the like become untracked, even when
            // the input was a known string.
            Pop(Count(code.StackBehaviourPop));
            for (var i = Count(code.StackBehaviourPush); i > 0; i--) stack.Add(Unknown);
        }

        /// <summary>Arguments and locals; false for any other instruction.</summary>
        bool Variable(OpCode code, ref BlobReader il)
        {
            int Index(ref BlobReader r) => code.OperandType switch
            {
                OperandType.ShortInlineVar => r.ReadByte(),
                OperandType.InlineVar => r.ReadUInt16(),
                _ => -1,
            };
            var name = code.Name ?? "";
            // The forms that load an address are left to the general path, which pushes an
            // untracked value.
            if (name.StartsWith("ldarg", StringComparison.Ordinal) && name != "ldarga" && name != "ldarga.s")
            {
                var index = code.OperandType == OperandType.InlineNone ? name[^1] - '0' : Index(ref il);
                // In an instance method argument 0 is `this`, so ldarg.1 is parameter 0 and
                // ldarg.0 gives -1, which is untracked. This matches the numbering of call
                // arguments.
                var parameter = isStatic ? index : index - 1;
                stack.Add(parameter < 0 ? Unknown : [IlAtom.Parameter(parameter)]);
                return true;
            }
            if (name.StartsWith("ldloc", StringComparison.Ordinal) && name != "ldloca" && name != "ldloca.s")
            {
                var index = code.OperandType == OperandType.InlineNone ? name[^1] - '0' : Index(ref il);
                stack.Add(locals.GetValueOrDefault(index, Unknown));
                return true;
            }
            if (name.StartsWith("stloc", StringComparison.Ordinal))
            {
                var index = code.OperandType == OperandType.InlineNone ? name[^1] - '0' : Index(ref il);
                locals[index] = Pop(1);
                return true;
            }
            return false;
        }

        void Branch(OpCode code, int target)
        {
            Pop(Count(code.StackBehaviourPop));
            // Leave empties the evaluation stack, so this must come before the snapshot.
            if (code == OpCodes.Leave || code == OpCodes.Leave_S) stack.Clear();
            Pend(target);
            if (code == OpCodes.Br || code == OpCodes.Br_S || code == OpCodes.Leave || code == OpCodes.Leave_S) reachable = false;
        }

        void Pend(int target)
        {
            // Branches to the same target merge slot by slot; at a different depth the later
            // snapshot replaces the earlier. The list is copied because the walk goes on changing
            // the stack.
            if (pending.TryGetValue(target, out var other) && other.Count == stack.Count)
                pending[target] = [.. other.Zip(stack, Merge)];
            else
                pending[target] = [.. stack];
        }

        void Field(OpCode code, EntityHandle token)
        {
            var field = names.Field(token);
            if (code == OpCodes.Ldfld || code == OpCodes.Ldsfld)
            {
                // The instance is dropped, so a field has one identity for all objects of its
                // type.
                if (code == OpCodes.Ldfld) Pop(1);
                stack.Add([IlAtom.Field(field)]);
                return;
            }
            if (code == OpCodes.Stfld || code == OpCodes.Stsfld)
            {
                // The value lies above the instance, so it is popped first.
                var stored = Pop(1);
                if (code == OpCodes.Stfld) Pop(1);
                if (!stored.IsEmpty) into.Stores.Add(new IlFlow.Store(field, stored, self));
                return;
            }
            Pop(Count(code.StackBehaviourPop));
            stack.Add(Unknown);
        }

        void Call(OpCode code, EntityHandle token)
        {
            if (code == OpCodes.Ldftn || code == OpCodes.Ldvirtftn)
            {
                if (code == OpCodes.Ldvirtftn) Pop(1);
                stack.Add(Unknown);
                return;
            }
            // Without a signature the number of arguments is unknown, so no slot can be relied on
            // any more.
            if (names.Callee(token) is not var (callee, signature))
            {
                stack.Clear();
                return;
            }
            var count = signature.ParameterTypes.Length;
            var arguments = new ImmutableHashSet<IlAtom>[count];
            // The last argument is on top, so they are popped in reverse.
            for (var i = count - 1; i >= 0; i--) arguments[i] = Pop(1);
            // A constructor's signature is an instance one, but newobj creates the object itself
            // and finds none on the stack.
            if (signature.IsInstance && code != OpCodes.Newobj) Pop(1);
            for (var i = 0; i < count; i++)
                if (!arguments[i].IsEmpty) into.Arguments.Add(new IlFlow.Argument(callee, i, arguments[i], self));
            // Constructors return void, yet newobj pushes the new object. Concat overloads that
            // take objects, spans or arrays give an untracked result.
            if (code == OpCodes.Newobj || signature.ReturnType != "System.Void")
                stack.Add(callee.StartsWith(ConcatOwner, StringComparison.Ordinal) && signature.ParameterTypes.All(static t => t == StringType)
                    ? Concat(arguments)
                    : Unknown);
        }

        /// <summary>
        /// Literals join; text made at run time leaves the leading literals as a start and a single literal after the
        /// last made piece as the tail.
        /// </summary>
        static ImmutableHashSet<IlAtom> Concat(ImmutableHashSet<IlAtom>[] pieces)
        {
            static bool Literal(ImmutableHashSet<IlAtom> piece) => !piece.IsEmpty && piece.All(static a => a.Kind == IlAtomKind.Literal);
            var heads = new HashSet<string> { "" };
            var made = Array.FindIndex(pieces, static p => !Literal(p));
            // Each choice multiplies the heads: {"a", "b"} then {"x"} gives "ax" and "bx". Pieces
            // after the first made one do not count here.
            foreach (var piece in made < 0 ? pieces : pieces[..made])
                heads = [.. heads.SelectMany(h => piece.Select(a => h + a.Text))];
            if (made < 0) return [.. heads.Select(IlAtom.Literal)];
            // A start found by an earlier concatenation is kept: "SM_" + zone, then + "X", still
            // starts with "SM_" and now has the tail "X".
            if (made == 0 && pieces[0].Count == 1 && pieces[0].Single().Kind == IlAtomKind.Prefix) heads = [pieces[0].Single().Text];
            var last = Array.FindLastIndex(pieces, static p => !Literal(p));
            // An atom holds one tail, so it is set when exactly one literal piece with one
            // possible text follows the last made piece; otherwise it is empty.
            var tail = last == pieces.Length - 2 && pieces[^1].Count == 1 ? pieces[^1].Single().Text : "";
            // With no known start, as in zone + "X", the result is the empty set, which means
            // untracked.
            return [.. heads.Where(static h => h.Length > 0).Select(h => IlAtom.Prefix(h, tail))];
        }

        ImmutableHashSet<IlAtom> Peek() => stack.Count > 0 ? stack[^1] : Unknown;

        /// <summary>
        /// Returns the last value removed, which is the top one for a count of 1. An empty stack
        /// yields an untracked value, which lets the walk go on after the stack was cleared.
        /// </summary>
        ImmutableHashSet<IlAtom> Pop(int count)
        {
            var top = Unknown;
            for (var i = 0; i < count && stack.Count > 0; i++)
            {
                top = stack[^1];
                stack.RemoveAt(stack.Count - 1);
            }
            return top;
        }
    }
}
