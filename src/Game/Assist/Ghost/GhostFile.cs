using System.Buffers.Binary;
using System.Globalization;

namespace Parkway.Game.Assist.Ghost;

/// <summary>
/// A level's best run as poses at the fixed step, in a small binary file beside the store:
/// "PWGH", version, level, step, count, then x, y, z and yaw per step. Written like the store
/// (through the same durable write). A file that is short, long, of another level or step,
/// or otherwise unreadable is moved aside with one log line and the level plays without it.
/// </summary>
public static class GhostFile
{
    public const int Version = 1;
    public const int MaxSteps = 50 * 60 * 15;
    private const int HeaderBytes = 20;
    private const int StepBytes = 16;
    private static ReadOnlySpan<byte> Magic => "PWGH"u8;

    /// <summary>The ghost file of a level in a folder.</summary>
    public static string PathFor(string folder, int level) =>
        Path.Combine(folder, "ghost-level" + level.ToString(CultureInfo.InvariantCulture) + ".bin");

    public static void Save(string path, int level, float step, Vector4[] poses, int count)
    {
        count = Math.Clamp(count, 0, Math.Min(poses.Length, MaxSteps));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            DurableFile.Replace(path, "the ghost", fs => Write(fs, level, step, poses, count));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogOnce("ghost-write", $"Could not save the ghost {path}: {e.Message}");
        }
    }

    private static void Write(Stream fs, int level, float step, Vector4[] poses, int count)
    {
        using var w = new BinaryWriter(fs, System.Text.Encoding.UTF8, leaveOpen: true);
        w.Write(Magic);
        w.Write(Version);
        w.Write(level);
        w.Write(step);
        w.Write(count);
        for (var i = 0; i < count; i++)
        {
            w.Write(poses[i].X);
            w.Write(poses[i].Y);
            w.Write(poses[i].Z);
            w.Write(poses[i].W);
        }
    }

    /// <summary>The poses of a level's ghost, or null when there is none or it could not be used (then set aside).</summary>
    public static Vector4[]? Load(string path, int level, float step)
    {
        if (!File.Exists(path)) return null;
        string? problem;
        Vector4[]? poses = null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            problem = Parse(bytes, level, step, out poses);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (problem == null) return poses;
        SetAside(path, problem);
        return null;
    }

    /// <summary>What is wrong with a file's bytes for this level and step, or null with its poses.</summary>
    public static string? Parse(ReadOnlySpan<byte> bytes, int level, float step, out Vector4[]? poses)
    {
        poses = null;
        if (bytes.Length < HeaderBytes || !bytes[..4].SequenceEqual(Magic)) return "it is not a ghost file";
        var version = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        if (version != Version) return $"version {version}, not {Version}";
        var fileLevel = BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]);
        if (fileLevel != level) return $"it is of level {fileLevel}";
        var fileStep = BinaryPrimitives.ReadSingleLittleEndian(bytes[12..]);
        if (MathF.Abs(fileStep - step) > 1e-6f) return $"its step is {fileStep} s, not {step} s";
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]);
        if (count < 1 || count > MaxSteps) return $"it holds {count} steps";
        if (bytes.Length != HeaderBytes + count * StepBytes) return $"it is {bytes.Length} bytes, not the {HeaderBytes + count * StepBytes} its {count} steps need";
        poses = new Vector4[count];
        for (var i = 0; i < count; i++)
        {
            var at = bytes[(HeaderBytes + i * StepBytes)..];
            var p = new Vector4(BinaryPrimitives.ReadSingleLittleEndian(at), BinaryPrimitives.ReadSingleLittleEndian(at[4..]), BinaryPrimitives.ReadSingleLittleEndian(at[8..]), BinaryPrimitives.ReadSingleLittleEndian(at[12..]));
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z) || !float.IsFinite(p.W)) { poses = null; return $"step {i} is not a number"; }
            poses[i] = p;
        }
        return null;
    }

    private static void SetAside(string path, string problem)
    {
        if (DurableFile.TryMoveAside(path, out var aside, out var error))
            Debug.LogWarning($"Ghost {path} could not be used ({problem}); moved it to {aside}, the level plays without a ghost.");
        else
            Debug.LogWarning($"Ghost {path} could not be used ({problem}) nor moved aside ({error}); the level plays without a ghost.");
    }
}
