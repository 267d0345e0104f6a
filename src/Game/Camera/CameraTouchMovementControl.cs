using RenderCamera = Parkway.Platform.Rendering.Camera;

namespace Parkway.Game.Camera;

/// <summary>
/// Touch orbit on the gameplay camera pivot: a one-finger drag in the middle half of the
/// screen turns and tilts the pivot, the turn coasts after release, and the pivot glides
/// back to its parent's origin.
/// </summary>
public sealed class CameraTouchMovementControl : Behaviour
{
    private const float YawDecay = 0.95f;
    private const float PitchDecay = 0.9f;
    private const float MinStep = 0.01f;
    private const float GlideDoneSquared = 1e-10f;

    public static CameraTouchMovementControl? Instance;
    private bool isSingleTouchEnabled;
    private Vector3 initialPos = Vector3.Zero;
    private float xDiff;
    private float yDiff;
    private float xOffset;
    private float yOffset;
    private Vector3 eulerAngle = Vector3.Zero;
    public float response = 0.1f;
    public float yMinLimit = 10f;
    public float yMaxLimit = 80f;
    private float touchLeftLimit;
    private float touchRightLimit;
    private Vector3 targetPos = Vector3.Zero;
    private float f_PosLerpSpeed = 2f;

    internal bool IsDragging => isSingleTouchEnabled;
    internal float YawStep => xOffset;
    internal float PitchStep => yOffset;

    protected override void Awake()
    {
        Instance = this;
        var main = RenderCamera.Main;
        if (main == null) return;
        // Only its own layers: the scene sets the distances of the others.
        var table = main.LayerCullDistances;
        table[13] = 50f;
        table[19] = 50f;
        table[28] = 50f;
    }

    protected override void Start()
    {
        eulerAngle = Transform.EulerAngles;
        var quarter = Screen.Width / 4;
        touchLeftLimit = quarter;
        touchRightLimit = Screen.Width - quarter;
    }

    protected override void Update()
    {
        ReadTouches();
        if (isSingleTouchEnabled) Drag(Input.GetTouch(0).Position);
        xOffset *= YawDecay;
        yOffset *= PitchDecay;

        var e = Transform.EulerAngles;
        eulerAngle = e;
        eulerAngle.Y += xOffset;
        var pitch = GameMath.Clamp(e.X - yOffset, yMinLimit, yMaxLimit);
        Transform.EulerAngles = new Vector3(pitch, eulerAngle.Y, 0f);
        Glide();
    }

    private void ReadTouches()
    {
        if (Input.TouchCount != 1)
        {
            isSingleTouchEnabled = false;
            return;
        }
        var touch = Input.GetTouch(0);
        if (touch.Position.X > touchLeftLimit && touch.Position.X < touchRightLimit)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                initialPos = new Vector3(touch.Position, 0f);
                isSingleTouchEnabled = true;
            }
            else if (touch.Phase == TouchPhase.Ended || touch.Phase == TouchPhase.Canceled)
            {
                isSingleTouchEnabled = false;
            }
        }
        else
        {
            isSingleTouchEnabled = false;
        }
    }

    /// <summary>The drag only runs with exactly one touch, so its position is the pointer's.</summary>
    private void Drag(Vector2 finger)
    {
        var pointer = new Vector3(finger, 0f);
        xDiff = pointer.X - initialPos.X;
        yDiff = pointer.Y - initialPos.Y;
        initialPos = pointer;
        if (MathF.Abs(xDiff) > MinStep) xOffset = xDiff * response;
        if (MathF.Abs(yDiff) > MinStep) yOffset = yDiff * response;
    }

    private void Glide()
    {
        var local = Transform.LocalPosition;
        if (Vector3.DistanceSquared(local, targetPos) < GlideDoneSquared) return;
        Transform.LocalPosition = Vector3.Lerp(local, targetPos, GameMath.Clamp01(Time.DeltaTime * f_PosLerpSpeed));
    }
}
