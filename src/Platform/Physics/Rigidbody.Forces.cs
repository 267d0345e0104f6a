using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Parkway.Platform.Physics;

public sealed partial class Rigidbody
{
    /// <summary>A world-space force; kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        var f = PlaneMath.ToPlane(force);
        switch (mode)
        {
            case ForceMode.Force: PendingForce += f; break;
            case ForceMode.Acceleration: PendingForce += f * _mass; break;
            case ForceMode.Impulse: Velocity += PlaneMath.ToWorld(f / _mass, 0f); break;
            case ForceMode.VelocityChange: Velocity += PlaneMath.ToWorld(f, 0f); break;
        }
    }

    /// <summary>A force in the body's own axes (+Z forward, +X right).</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(force), mode);

    /// <summary>A force acting at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint)
    {
        if (_isKinematic) return;
        var f = PlaneMath.ToPlane(force);
        var r = PlaneMath.ToPlane(worldPoint) - CentreOfMassPlane();
        PendingForce += f;
        PendingTorque += r.X * f.Y - r.Y * f.X;
    }

    /// <summary>Torque about +Y (N·m, positive turns +Z towards +X); only Y is used.</summary>
    public void AddTorque(Vector3 torque)
    {
        if (_isKinematic) return;
        PendingTorque -= torque.Y;
    }

    /// <summary>The velocity of a world point carried by the body, including its turning.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        var v = PlaneMath.ToPlane(Velocity);
        var w = -AngularVelocity.Y;
        var r = PlaneMath.ToPlane(worldPoint) - CentreOfMassPlane();
        return PlaneMath.ToWorld(v + new AVec(-w * r.Y, w * r.X), 0f);
    }

    /// <summary>Kinematic: glide there during the next step. Dynamic: teleport.</summary>
    public void MovePosition(Vector3 position)
    {
        if (_isKinematic) { MoveTarget = position; HasMoveTarget = true; }
        else Transform.Position = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (_isKinematic) { RotationTarget = rotation; HasRotationTarget = true; }
        else Transform.Rotation = rotation;
    }

    private AVec CentreOfMassPlane() => Body != null ? Body.WorldCenter : PlaneMath.ToPlane(Transform.Position);

    /// <summary>Transform to body: teleports after outside moves, drives kinematic glides, applies forces.</summary>
    internal void PreStep(float dt)
    {
        var body = Body!;
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (position != SyncedPosition || rotation != SyncedRotation)
        {
            body.SetTransform(PlaneMath.ToPlane(position), PlaneMath.AngleOf(rotation));
            SyncedPosition = position;
            SyncedRotation = rotation;
        }
        StepStartPosition = body.Position;
        StepStartAngle = body.Rotation;
        StepFromPosition = position;
        StepFromRotation = rotation;
        if (_isKinematic)
        {
            var v = HasMoveTarget ? (PlaneMath.ToPlane(MoveTarget) - body.Position) / dt : AVec.Zero;
            var w = HasRotationTarget ? PlaneMath.WrapPi(PlaneMath.AngleOf(RotationTarget) - body.Rotation) / dt : 0f;
            body.LinearVelocity = v;
            body.AngularVelocity = w;
            return;
        }
        if (PendingForce.X != 0f || PendingForce.Y != 0f) body.ApplyForce(PendingForce);
        if (PendingTorque != 0f) body.ApplyTorque(PendingTorque);
        PendingForce = AVec.Zero;
        PendingTorque = 0f;
    }

    /// <summary>Body to transform: position in the plane and yaw; height and tilt are kept.</summary>
    internal void PostStep()
    {
        var body = Body!;
        var t = Transform;
        if (_isKinematic)
        {
            if (!HasMoveTarget && !HasRotationTarget) return;
            if (HasMoveTarget) t.Position = MoveTarget;
            if (HasRotationTarget) t.Rotation = RotationTarget;
            HasMoveTarget = HasRotationTarget = false;
        }
        else
        {
            var p = body.Position;
            var old = t.Position;
            t.Position = new Vector3(p.X, old.Y, p.Y);
            var turn = body.Rotation - StepStartAngle;
            if (turn != 0f) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -turn) * t.Rotation;
        }
        SyncedPosition = t.Position;
        SyncedRotation = t.Rotation;
    }
}
