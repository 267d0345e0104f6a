/*
 * Keeps the scene as it stood before a replay, puts it back afterwards, and holds the camera in
 * between. Watch calls SaveScene before Show first moves anything; called later, it would save
 * replayed poses as the real ones. Finish calls RestoreScene, and LateUpdate calls PlaceCamera
 * while the replay plays. The saved arrays share the buffer's order, with the player's car at 0,
 * AiCars[n − 1] at n, and lights as in the recorder, so the recorder's lists must keep their order
 * until the restore.
 */
using Parkway.Game.World;

namespace Parkway.Game.Assist.Replay;

public sealed partial class ReplayPlayer
{
    private const float CameraHeight = 24f;
    private const float CameraAside = 13f;

    private Vector3[] _savedPositions = Array.Empty<Vector3>();
    private Quaternion[] _savedRotations = Array.Empty<Quaternion>();
    private byte[] _savedLamps = Array.Empty<byte>();
    private bool[] _savedLines = Array.Empty<bool>();
    private Transform? _camera;
    private Vector3 _cameraPosition;
    private Quaternion _cameraRotation;
    private Vector3 _eye;
    private Vector3 _look;

    /// <summary>Keeps how everything the replay moves stands now, and picks the camera's place.</summary>
    private void SaveScene(ReplayRecorder recorder)
    {
        var buffer = recorder.Buffer!;
        _savedPositions = new Vector3[buffer.Cars];
        _savedRotations = new Quaternion[buffer.Cars];
        for (var car = 0; car < buffer.Cars; car++)
        {
            var t = car == 0 ? recorder.Car : recorder.AiCars[car - 1];
            if (t == null) continue;
            _savedPositions[car] = t.Position;
            _savedRotations[car] = t.Rotation;
        }
        _savedLamps = new byte[buffer.Lights];
        _savedLines = new bool[buffer.Lights];
        for (var i = 0; i < buffer.Lights; i++)
        {
            var light = recorder.Lights[i];
            _savedLamps[i] = ReplayRecorder.LampsOf(light);
            _savedLines[i] = light._goCrossLIne != null && light._goCrossLIne.ActiveSelf;
        }

        // The camera rides on the rig, which follows the replayed car: its place is kept on the rig.
        _camera = Platform.Rendering.Camera.Main?.Transform;
        if (_camera != null)
        {
            _cameraPosition = _camera.LocalPosition;
            _cameraRotation = _camera.LocalRotation;
        }
        // Above and to one side of the car where it failed, looking down at that spot: the
        // first side from which nothing stands between the eye and the car, else straight down.
        var last = buffer.Count - 1;
        _look = buffer.Position(last, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, buffer.Rotation(last, 0));
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var side = new Vector3(forward.Z, 0f, -forward.X);
        // The fallback eye is 37 m up, and half a metre behind the spot so that the view is not
        // exactly vertical, parallel to the up axis.
        _eye = _look + new Vector3(0f, CameraHeight + CameraAside, 0f) - forward * 0.5f;
        var body = recorder.Car?.GetComponent<Rigidbody>();
        // Tried in order: right, left, behind, ahead. The first clear one wins.
        foreach (var aside in stackalloc[] { side, -side, -forward, forward })
        {
            var eye = _look + aside * CameraAside + new Vector3(0f, CameraHeight, 0f);
            // The ray starts 1.5 m above the recorded spot and runs the whole way to the eye,
            // about 26 m (13 across, 22.5 up). The player's own body is passed along so that it
            // does not count as an obstacle.
            var from = _look + new Vector3(0f, 1.5f, 0f);
            var towards = eye - from;
            if (PhysicsWorld.RaycastSolid(from, towards, out _, towards.Length(), body)) continue;
            _eye = eye;
            break;
        }
    }

    private void RestoreScene()
    {
        var recorder = Recorder!;
        for (var car = 0; car < _savedPositions.Length; car++)
        {
            var t = car == 0 ? recorder.Car : recorder.AiCars[car - 1];
            // Cars destroyed since the save are skipped, as Show skips them.
            if (t == null || t.IsDestroyed) continue;
            t.Position = _savedPositions[car];
            t.Rotation = _savedRotations[car];
        }
        for (var i = 0; i < _savedLamps.Length; i++)
        {
            var light = recorder.Lights[i];
            ShowLamps(light, _savedLamps[i]);
            // ShowLamps sets just the three lamp objects, so the stop line's state is put back on
            // its own.
            SetActive(light._goCrossLIne, _savedLines[i]);
        }
        if (_camera != null && !_camera.IsDestroyed)
        {
            _camera.LocalPosition = _cameraPosition;
            _camera.LocalRotation = _cameraRotation;
        }
    }

    private void PlaceCamera()
    {
        if (_camera == null || _camera.IsDestroyed) return;
        // Set in world space on each LateUpdate; otherwise the rig, following the replayed car,
        // would carry the camera away from its fixed place.
        _camera.Position = _eye;
        _camera.Rotation = GameMath.LookRotation(_look - _eye);
    }

    /// <summary>Lights the lamps as recorded; a red-green light's stop line is armed while it is red.</summary>
    private static void ShowLamps(TrafficSignalController light, byte lamps)
    {
        // The byte is a set of flags, one bit per lamp, so several lamps can be lit together.
        SetActive(light._goRedLight, (lamps & ReplayRecorder.RedLamp) != 0);
        SetActive(light._goYellowLight, (lamps & ReplayRecorder.YellowLamp) != 0);
        SetActive(light._goGreenLight, (lamps & ReplayRecorder.GreenLamp) != 0);
    }

    private static void SetActive(GameObject? go, bool on)
    {
        // Show runs on each frame of the replay, so objects already in the wanted state are left
        // alone.
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
