/*
 * Walks the raw IL bytes of one method body from start to end, without running the method. Scan
 * looks up each opcode in the Codes table, turns the tokens of static-field and call operands into
 * reflection objects through Resolve, and steps over the other operands by their size. Results are
 * added to the caller's two lists, which Scan does not clear.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Zomu.Client.Tests.Architecture;

/// <summary>Reads a method body's instructions far enough to see which fields it touches and which methods it reaches.</summary>
internal static class IlReader
{
    /// <summary>
    /// Keyed by the unsigned value, because OpCode.Value is a signed short and two-byte opcodes
    /// come out negative; ldftn is found under 0xFE06.
    /// </summary>
    private static readonly Dictionary<ushort, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => (ushort)o.Value);

    public readonly record struct FieldUse(FieldInfo Field, bool Stores);

    /// <summary>The static fields a body loads or stores and the methods it calls or takes (lambdas included).</summary>
    public static void Scan(MethodBase method, List<FieldUse> fields, List<MethodBase> calls)
    {
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (InvalidOperationException)
        {
            return;
        }
        if (il == null) return;
        // Tokens inside generic code can refer to type parameters, so resolving them needs these
        // arguments.
        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;
        var module = method.Module;
        var i = 0;
        while (i < il.Length)
        {
            OpCode op;
            if (il[i] == 0xFE)
            {
                op = Codes[(ushort)(0xFE00 | il[i + 1])];
                i += 2;
            }
            else
            {
                op = Codes[il[i]];
                i++;
            }
            // Each case must advance i by the exact operand size, or the next byte read as an
            // opcode would be part of an operand.
            switch (op.OperandType)
            {
                case OperandType.InlineField:
                    if (op == OpCodes.Stsfld || op == OpCodes.Ldsfld || op == OpCodes.Ldsflda)
                    {
                        // The lambda reads i when it runs, and Resolve runs it at once, so the
                        // step past the token has to come afterwards.
                        var field = Resolve(() => module.ResolveField(BitConverter.ToInt32(il, i), typeArgs, methodArgs));
                        // Taking the address (ldsflda) counts as a store, since the field can be
                        // written through it.
                        if (field != null) fields.Add(new FieldUse(field, op != OpCodes.Ldsfld));
                    }
                    i += 4;
                    break;
                case OperandType.InlineMethod:
                    if (op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj || op == OpCodes.Ldftn || op == OpCodes.Ldvirtftn)
                    {
                        var called = Resolve(() => module.ResolveMethod(BitConverter.ToInt32(il, i), typeArgs, methodArgs));
                        if (called != null) calls.Add(called);
                    }
                    i += 4;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    i++;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineSwitch:
                    // A 4-byte count, then one 4-byte offset per target: 3 targets take 4 + 12 =
                    // 16 bytes.
                    i += 4 + (4 * BitConverter.ToInt32(il, i));
                    break;
                default:
                    i += 4;
                    break;
            }
        }
    }

    private static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        try
        {
            return resolve();
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or MissingMemberException)
        {
            // Scan leaves out a token that gives null and goes on.
            return null;
        }
    }
}
