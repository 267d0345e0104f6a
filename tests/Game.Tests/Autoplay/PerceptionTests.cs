/*
 * Tests the fair driver's perception in two ways. One test scans the compiled IL of the types in
 * Eyes: MethodsOf lists their methods, Operands pulls tokens out of the byte code, and the results
 * are compared with forbidden members and literals. The other boots level 7 and compares, frame by
 * frame, what PlayerView reports with the signal's own state. The scan covers direct uses only, so
 * a type that looks on the driver's behalf has to be listed in Eyes to be checked.
 */
using System.Reflection;
using System.Reflection.Emit;
using Parkway.Content;
using Parkway.Driver;
using Parkway.Game.State;
using Parkway.Game.Level;
using Parkway.Game.World;
using Xunit;

namespace Parkway.Game.Tests.Autoplay;

/// <summary>The fair driver's eyes read the screen: what a light shows, never its clock or a marker the rules hide.</summary>
public sealed class PerceptionTests
{
    private static readonly Type[] Eyes = { typeof(PlayerView), typeof(FairTrafficWatch), typeof(FairHands) };

    /// <summary>
    /// Keyed by the signed 16-bit value that reflection gives, so a two-byte opcode has a negative
    /// key: ceq, bytes FE 01, is -511. Operands has to build its key the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    [Fact]
    public void TheFairDriversEyesNeverReadAPhaseClockATimerOrAHiddenMarker()
    {
        // A property is read through a call, so its getter is listed here, while fields are
        // matched by their own tokens.
        var forbidden = new MemberInfo[]
        {
            typeof(TrafficSignalController).GetField(nameof(TrafficSignalController.Mypos))!,
            typeof(TrafficSignalController).GetField(nameof(TrafficSignalController.miLightTimer))!,
            typeof(TrafficSignalController).GetProperty(nameof(TrafficSignalController.SecondsLeftShown))!.GetMethod!,
            typeof(LevelManagerScript).GetField(nameof(LevelManagerScript.GamePlayTimer))!,
        };
        var read = Eyes.SelectMany(MethodsOf).SelectMany(MembersUsedBy).ToList();
        // These two members must turn up, which proves the scan reaches real code; an empty list
        // would pass every DoesNotContain below.
        Assert.Contains(read, m => m.Name == "_goRedLight");
        Assert.Contains(read, m => m.Name == nameof(SignalCountdown.Ones));
        foreach (var f in forbidden) Assert.DoesNotContain(f, read);
        Assert.DoesNotContain(read, m => m.DeclaringType == typeof(TrafficWatch));
        var texts = Eyes.SelectMany(MethodsOf).SelectMany(StringsUsedBy).ToList();
        Assert.DoesNotContain("Front", texts);
        Assert.DoesNotContain("Back", texts);
    }

    [Fact]
    public void ALightsColourAndCountdownAreReadOffItsHeadFromWithinSightOnly()
    {
        GameSetup.Boot(new GameOptions { Headless = true, Level = 7 });
        // The level manager of an earlier test's world may still be named: wait for this boot's level.
        Assert.True(HeadlessRunner.RunUntil(() => GameObject.Exists(LevelManagerScript.Instance?.CurrentLevelObject), 60 * 20));
        var root = LevelManagerScript.Instance!.CurrentLevelObject!.Transform;
        var view = new PlayerView(root);
        // Yellow signals are passed over because the loop below expects only red or green.
        var light = root.GameObject.GetComponentsInChildren<TrafficSignalController>(true)
            .First(l => l.eSignalTypeState.eSignalType != Signals.Yellow);
        // The view is asked for a light by number, so this index counts inactive signals too and
        // must match the view's own order.
        var i = Array.IndexOf(root.GameObject.GetComponentsInChildren<TrafficSignalController>(true), light);
        view.LightPlace(i, out var at, out var facing);
        var near = at - facing * 30f;
        var far = at - facing * (PlayerView.SightRange + 10f);
        // Value 1 records red and 2 green, so 3 at the end proves that both came up within the 720
        // frames.
        var seen = 0;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            HeadlessRunner.Step(1);
            var colour = view.Light(i, near, facing);
            Assert.Equal(light.Mypos == 1 ? ShownLight.Red : ShownLight.Green, colour);
            Assert.Equal(light.SecondsLeftShown, view.LightCountdown(i, view.Light(i, near, facing)));
            Assert.Equal(ShownLight.Unseen, view.Light(i, far, facing));
            Assert.Equal(-1, view.LightCountdown(i, view.Light(i, far, facing)));
            // From behind, the lamps and the digits face away.
            Assert.Equal(ShownLight.Unseen, view.Light(i, at + facing * 30f, -facing));
            if (colour == ShownLight.Red) seen |= 1; else seen |= 2;
        }
        Assert.Equal(3, seen);
    }

    private static IEnumerable<MethodBase> MethodsOf(Type t)
    {
        // DeclaredOnly leaves out inherited methods; nested types are walked as well because
        // lambdas and iterators are compiled into them.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        return t.GetMethods(all).Cast<MethodBase>().Concat(t.GetConstructors(all))
            .Concat(t.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public).SelectMany(MethodsOf));
    }

    private static IEnumerable<MemberInfo> MembersUsedBy(MethodBase m) =>
        Operands(m, OperandType.InlineField, OperandType.InlineMethod, OperandType.InlineTok)
            .Select(token => Resolve(m, token)).OfType<MemberInfo>();

    private static IEnumerable<string> StringsUsedBy(MethodBase m) =>
        Operands(m, OperandType.InlineString).Select(token => m.Module.ResolveString(token));

    /// <summary>
    /// Tokens inside generic code need the type arguments to resolve. GetGenericArguments throws
    /// for a constructor, hence the IsGenericMethod check. A token that cannot be resolved becomes
    /// null, which MembersUsedBy drops.
    /// </summary>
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
            // The whole operand has to be skipped, or its bytes would be read as opcodes from here
            // on.
            i += OperandSize(op, il, i);
        }
    }

    /// <summary>
    /// A switch holds a count and then four bytes per target, so three targets take 4 + 12 = 16.
    /// The default covers tokens, long branches, 32-bit integers and single-precision floats.
    /// </summary>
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
