using nkast.Aether.Physics2D.Dynamics;

namespace Parkway.Platform.Physics;

public sealed partial class PhysicsSystem
{
    /// <summary>Volumes join (or rebuild) lazily, so size and body set right after AddComponent count.</summary>
    internal void QueueAttach(Collider c)
    {
        if (c.QueuedForAttach) return;
        c.QueuedForAttach = true;
        _attachQueue.Add(c);
    }

    internal void FlushAttachQueue()
    {
        for (var i = 0; i < _attachQueue.Count; i++)
        {
            var c = _attachQueue[i];
            c.QueuedForAttach = false;
            if (c.InWorld) Detach(c);
            if (c.Registered && !c.IsDestroyed) Attach(c);
        }
        _attachQueue.Clear();
    }

    private void Attach(Collider c)
    {
        var t = c.Transform;
        var scale = t.LossyScale;
        var rb = c.GetComponentInParent<Rigidbody>();
        if (c.Parked)
        {
            if (rb == null && !c.ShapeDirty && scale == c.BuiltScale && c.StaticBody?.World == _world)
            {
                Unpark(c);
                return;
            }
            DropParked(c);
        }
        c.ShapeDirty = false;
        c.BuiltScale = scale;
        var centre = t.TransformPoint(c.Center);
        var angle = PlaneMath.AngleOf(t.Rotation);
        Body body;
        if (rb != null)
        {
            body = rb.EnsureBody(_world);
            if (rb.WorldIndex < 0) AddRigidbody(rb);
            var rt = rb.Transform;
            var bodyAngle = PlaneMath.AngleOf(rt.Rotation);
            var offset = PlaneMath.Rotate(PlaneMath.ToPlane(centre - rt.Position), -bodyAngle);
            c.CreateFixtures(body, offset, angle - bodyAngle, scale, 1f);
            c.Owner = rb;
            rb.Colliders.Add(c);
            rb.RecomputeMass();
        }
        else
        {
            body = _world.CreateBody(PlaneMath.ToPlane(t.Position), angle, BodyType.Static);
            body.Tag = c;
            // Continuous collision is our own sweep of the bullet bodies.
            body.IgnoreCCD = true;
            var offset = PlaneMath.Rotate(PlaneMath.ToPlane(centre - t.Position), -angle);
            c.CreateFixtures(body, offset, 0f, scale, 1f);
            c.StaticBody = body;
            c.SyncedPosition = t.Position;
            c.SyncedRotation = t.Rotation;
        }
        c.HalfHeight = c.WorldHalfHeight(scale);
        c.SweepExtent = c.PlaneHalfExtent(scale);
        _bullets.NoteSolid(c);
        Join(c);
    }

    private void Join(Collider c)
    {
        c.VerticalVersion = -1;
        c.RefreshVertical();
        c.WorldIndex = _colliders.Count;
        _colliders.Add(c);
    }

    /// <summary>
    /// A volume switched off: a static one keeps its body, disabled (a stop line that comes and
    /// goes with the lights would otherwise build a body and a shape each time); one on a rigid
    /// body leaves the world.
    /// </summary>
    internal void Park(Collider c)
    {
        // Switched off before it ever joined (a stop line whose light starts green): its body
        // is built now, with the scene, so the first time it comes on builds nothing in play.
        if (!c.InWorld && c.QueuedForAttach && !c.Parked && !c.IsDestroyed && c.GetComponentInParent<Rigidbody>() == null) Attach(c);
        if (!c.InWorld || c.StaticBody == null || c.IsDestroyed)
        {
            Detach(c);
            return;
        }
        _triggers.EndPairsOf(c);
        c.StaticBody.Enabled = false;
        c.Parked = true;
        Leave(c);
    }

    private void Unpark(Collider c)
    {
        var body = c.StaticBody!;
        var t = c.Transform;
        c.Parked = false;
        body.Enabled = true;
        body.SetTransform(PlaneMath.ToPlane(t.Position), PlaneMath.AngleOf(t.Rotation));
        c.SyncedPosition = t.Position;
        c.SyncedRotation = t.Rotation;
        Join(c);
    }

    private void DropParked(Collider c)
    {
        if (c.StaticBody?.World == _world) _world.Remove(c.StaticBody);
        c.StaticBody = null;
        c.ClearFixtures();
        c.Parked = false;
    }

    /// <summary>Takes a volume out of the world; its trigger pairs end with a leave.</summary>
    internal void Detach(Collider c)
    {
        if (c.Parked)
        {
            DropParked(c);
            return;
        }
        if (!c.InWorld) return;
        _triggers.EndPairsOf(c);
        var rb = c.Owner;
        if (rb != null)
        {
            var body = rb.Body;
            if (body != null)
                for (var i = 0; i < c.Fixtures.Count; i++) body.Remove(c.Fixtures[i]);
            rb.Colliders.Remove(c);
            rb.RecomputeMass();
        }
        if (c.StaticBody != null) _world.Remove(c.StaticBody);
        c.ClearFixtures();
        c.Owner = null;
        c.StaticBody = null;
        Leave(c);
    }

    private void Leave(Collider c)
    {
        var last = _colliders[^1];
        _colliders[c.WorldIndex] = last;
        last.WorldIndex = c.WorldIndex;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.WorldIndex = -1;
    }

    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.IsDestroyed) return;
        rb.EnsureBody(_world);
        if (rb.WorldIndex < 0)
        {
            rb.WorldIndex = _bodies.Count;
            _bodies.Add(rb);
        }
        // Volumes already sitting on static bodies below this one move over to it.
        _scratchColliders.Clear();
        rb.GameObject.GetComponentsInChildren(_scratchColliders);
        for (var i = 0; i < _scratchColliders.Count; i++)
            if (_scratchColliders[i].InWorld && _scratchColliders[i].Owner != rb) QueueAttach(_scratchColliders[i]);
        _scratchColliders.Clear();
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.WorldIndex < 0 && rb.Body == null) return;
        // Volumes that stay live fall back to the next body up, or to static bodies.
        while (rb.Colliders.Count > 0)
        {
            var c = rb.Colliders[^1];
            Detach(c);
            if (c.Registered && !c.IsDestroyed) QueueAttach(c);
        }
        if (rb.Body != null) _world.Remove(rb.Body);
        rb.ForgetBody();
        if (rb.WorldIndex >= 0)
        {
            var last = _bodies[^1];
            _bodies[rb.WorldIndex] = last;
            last.WorldIndex = rb.WorldIndex;
            _bodies.RemoveAt(_bodies.Count - 1);
            rb.WorldIndex = -1;
        }
    }
}
