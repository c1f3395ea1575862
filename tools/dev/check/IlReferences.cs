/*
 * Decodes the raw IL of a method into the members its instructions refer to, in code order and
 * with repeats kept. Of walks the bytes one instruction at a time: the opcode table, built once by
 * reflection, tells the operand's kind, which decides whether a token is resolved or the operand
 * skipped. Nothing marks where an instruction starts, so one wrong operand width would misread the
 * rest of the body.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Farlane.Dev;

/// <summary>What one instruction of a method body names: a method, a field, a type or a token's member.</summary>
public readonly record struct IlReference(OpCode Code, MemberInfo Member);

/// <summary>Reads a loaded method's body and resolves every member its instructions name, in the method's generic context.</summary>
public static class IlReferences
{
    static readonly Dictionary<ushort, OpCode> opCodes = LoadOpCodes();

    public static List<IlReference> Of(MethodBase method)
    {
        var found = new List<IlReference>();
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (e is BadImageFormatException or InvalidOperationException)
        {
            // A body that can't be read gives an empty list, just as a method without IL does.
            return found;
        }
        if (il is null) return found;
        var module = method.Module;
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        // Constructors are left out because GetGenericArguments throws on them.
        var methodArguments = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            ushort value = il[at++];
            // 0xFE announces a two-byte opcode: FE 01 becomes 0xFE01, the key of ceq.
            if (value == 0xFE) value = (ushort)(0xFE00 | il[at++]);
            var code = opCodes[value];
            switch (code.OperandType)
            {
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok or OperandType.InlineType:
                    var token = BitConverter.ToInt32(il, at);
                    at += 4;
                    if (Resolve(module, token, typeArguments, methodArguments) is { } member) found.Add(new IlReference(code, member));
                    break;
                case OperandType.InlineSwitch:
                    // The operand is a count and that many four-byte targets, so three targets
                    // skip 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += Size(code.OperandType);
                    break;
            }
        }
        return found;
    }

    /// <summary>
    /// Gives null for a token that doesn't resolve, and the caller leaves that instruction out.
    /// </summary>
    static MemberInfo? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or MissingMemberException or BadImageFormatException or FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The four-byte default covers long branches, strings, signatures, int and short float
    /// operands.
    /// </summary>
    static int Size(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    static Dictionary<ushort, OpCode> LoadOpCodes()
    {
        var map = new Dictionary<ushort, OpCode>();
        // Value is a signed short, so ceq's -511 is cast to 0xFE01 to match the lookup.
        foreach (var field in typeof(OpCodes).GetFields())
            if (field.GetValue(null) is OpCode code) map[(ushort)code.Value] = code;
        return map;
    }
}
