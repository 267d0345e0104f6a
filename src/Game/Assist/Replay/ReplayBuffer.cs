namespace Parkway.Game.Assist.Replay;

/// <summary>
/// The last seconds of play at the fixed step, oldest overwritten first: the player's car and
/// each AI car as a pose, each light as its lit lamps. Sized once for the level's cars and
/// lights; recording into it allocates nothing.
/// </summary>
public sealed class ReplayBuffer
{
    public const float Seconds = 8f;

    private readonly Vector3[] _positions;
    private readonly Quaternion[] _rotations;
    private readonly byte[] _lamps;
    private int _next;

    public ReplayBuffer(int cars, int lights, float step)
    {
        Cars = Math.Max(1, cars);
        Lights = Math.Max(0, lights);
        Step = step;
        Capacity = Math.Max(2, (int)MathF.Ceiling(Seconds / step)) + 1;
        _positions = new Vector3[Capacity * Cars];
        _rotations = new Quaternion[Capacity * Cars];
        _lamps = new byte[Capacity * Math.Max(1, Lights)];
    }

    /// <summary>Poses a frame holds: index 0 is the player's car, then the AI cars.</summary>
    public int Cars { get; }
    public int Lights { get; }
    public int Capacity { get; }
    /// <summary>Seconds between frames.</summary>
    public float Step { get; }
    /// <summary>Frames held, up to the capacity.</summary>
    public int Count { get; private set; }

    public float Duration => Math.Max(0, Count - 1) * Step;

    public void Clear()
    {
        Count = 0;
        _next = 0;
    }

    /// <summary>Starts a new frame and returns its slot for <see cref="SetPose"/> and <see cref="SetLamps"/>.</summary>
    public int Begin()
    {
        var slot = _next;
        _next = (_next + 1) % Capacity;
        if (Count < Capacity) Count++;
        return slot;
    }

    public void SetPose(int slot, int car, Vector3 position, Quaternion rotation)
    {
        _positions[slot * Cars + car] = position;
        _rotations[slot * Cars + car] = rotation;
    }

    public void SetLamps(int slot, int light, byte lamps) => _lamps[slot * Math.Max(1, Lights) + light] = lamps;

    /// <summary>The slot of the k-th frame held, 0 the oldest.</summary>
    public int SlotOf(int frame) => ((_next - Count + frame) % Capacity + Capacity) % Capacity;

    public Vector3 Position(int frame, int car) => _positions[SlotOf(frame) * Cars + car];
    public Quaternion Rotation(int frame, int car) => _rotations[SlotOf(frame) * Cars + car];
    public byte Lamps(int frame, int light) => _lamps[SlotOf(frame) * Math.Max(1, Lights) + light];
}
