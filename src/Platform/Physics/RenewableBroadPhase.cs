using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Parkway.Platform.Physics;

/// <summary>
/// The library's tree of volumes, behind a door that can hand the world a new, empty one. A
/// world keeps the broad phase it was made with; this lets it fill its contact pool in a tree
/// of its own and then go on in a new one, so pairs are numbered and found in the same order as
/// in a world that was never stepped.
/// </summary>
internal sealed class RenewableBroadPhase : IBroadPhase
{
    private DynamicTreeBroadPhase _tree = new();

    public int ProxyCount => _tree.ProxyCount;

    /// <summary>Starts over with a new tree; only while it holds no volume.</summary>
    public void Renew()
    {
        if (_tree.ProxyCount != 0) throw new InvalidOperationException($"the broad phase still holds {_tree.ProxyCount} volumes");
        _tree = new DynamicTreeBroadPhase();
    }

    public void UpdatePairs(BroadphaseDelegate callback) => _tree.UpdatePairs(callback);
    public bool TestOverlap(int proxyIdA, int proxyIdB) => _tree.TestOverlap(proxyIdA, proxyIdB);
    public int AddProxy(ref AABB aabb) => _tree.AddProxy(ref aabb);
    public void RemoveProxy(int proxyId) => _tree.RemoveProxy(proxyId);
    public void MoveProxy(int proxyId, ref AABB aabb, AVec displacement) => _tree.MoveProxy(proxyId, ref aabb, displacement);
    public void SetProxy(int proxyId, ref FixtureProxy proxy) => _tree.SetProxy(proxyId, ref proxy);
    public FixtureProxy GetProxy(int proxyId) => _tree.GetProxy(proxyId);
    public void TouchProxy(int proxyId) => _tree.TouchProxy(proxyId);
    public void GetFatAABB(int proxyId, out AABB aabb) => _tree.GetFatAABB(proxyId, out aabb);
    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _tree.Query(callback, ref aabb);
    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => _tree.RayCast(callback, ref input);
    public void ShiftOrigin(AVec newOrigin) => _tree.ShiftOrigin(newOrigin);
}
