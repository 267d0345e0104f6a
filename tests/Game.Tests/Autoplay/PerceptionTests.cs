using System.Reflection;
using System.Reflection.Emit;
using Parkway.Content.Autoplay;
using Parkway.Game.Level;
using Parkway.Game.World;
using Xunit;

namespace Parkway.Game.Tests.Autoplay;

/// <summary>The fair driver's eyes read the screen: what a light shows, never its clock or a marker the rules hide.</summary>
public sealed class PerceptionTests
{
    private static readonly Type[] Eyes = { typeof(PlayerView), typeof(FairTrafficWatch), typeof(FairHands) };

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    [Fact]
    public void TheFairDriversEyesNeverReadAPhaseClockATimerOrAHiddenMarker()
    {
        var forbidden = new MemberInfo[]
        {
            typeof(TrafficSignalController).GetField(nameof(TrafficSignalController.Mypos))!,
            typeof(TrafficSignalController).GetField(nameof(TrafficSignalController.miLightTimer))!,
            typeof(LevelManagerScript).GetField(nameof(LevelManagerScript.GamePlayTimer))!,
        };
        var read = Eyes.SelectMany(MethodsOf).SelectMany(MembersUsedBy).ToList();
        Assert.Contains(read, m => m.Name == "_goRedLight");
        foreach (var f in forbidden) Assert.DoesNotContain(f, read);
        Assert.DoesNotContain(read, m => m.DeclaringType == typeof(TrafficWatch));
        var texts = Eyes.SelectMany(MethodsOf).SelectMany(StringsUsedBy).ToList();
        Assert.DoesNotContain("Front", texts);
        Assert.DoesNotContain("Back", texts);
    }

    private static IEnumerable<MethodBase> MethodsOf(Type t)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        return t.GetMethods(all).Cast<MethodBase>().Concat(t.GetConstructors(all))
            .Concat(t.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public).SelectMany(MethodsOf));
    }

    private static IEnumerable<MemberInfo> MembersUsedBy(MethodBase m) =>
        Operands(m, OperandType.InlineField, OperandType.InlineMethod, OperandType.InlineTok)
            .Select(token => Resolve(m, token)).OfType<MemberInfo>();

    private static IEnumerable<string> StringsUsedBy(MethodBase m) =>
        Operands(m, OperandType.InlineString).Select(token => m.Module.ResolveString(token));

    private static MemberInfo? Resolve(MethodBase m, int token)
    {
        var typeArgs = m.DeclaringType?.GetGenericArguments();
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        try { return m.Module.ResolveMember(token, typeArgs, methodArgs); }
        catch (ArgumentException) { return null; }
    }

    /// <summary>Walks the method's IL opcode by opcode and yields the 4-byte operands of the asked kinds.</summary>
    private static IEnumerable<int> Operands(MethodBase m, params OperandType[] kinds)
    {
        var il = m.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        var i = 0;
        while (i < il.Length)
        {
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            if (kinds.Contains(op.OperandType)) yield return BitConverter.ToInt32(il, i);
            i += OperandSize(op, il, i);
        }
    }

    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
