using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Parkway.Platform.Physics;

/// <summary>
/// The library keeps the contact of a pair that parted in a pool of its world, and makes a new
/// one (264 bytes) only when more pairs are near at once than ever before in that world: in
/// play, the car beside one more thing than ever. A world fills its pool when made instead: a
/// body among that many blocks is stepped once and taken away, which leaves their contacts in
/// the pool and the island's and the solver's arrays at that size; bare bodies stepped with them
/// size the island for a level's walls.
/// </summary>
internal static class ContactPool
{
    // Both drivers, over all 25 levels and five fair seeds, peak at 2 live pairs: only the
    // player's car is dynamic, a car-sized patch of any level holds at most 3 solid volumes, and
    // the busiest level runs six AI cars. The physics bench's lot of forty cars crashing into
    // each other, far busier than any level, reached 33 in 9,000 steps. 64 holds all of that
    // with room to spare, for about 17 KB a world, made once.
    public const int Size = 64;

    // The island and the step's body stack are sized by the world's body count at the first step
    // after the bodies joined (about 50 bytes a body): every wall sits on a static body of its own,
    // and the busiest level holds 404 at once. A world made with room for 1,024 needs no more.
    public const int BodyRoom = 1024;

    private const float StepSeconds = 1f / 50f;
    private const int Columns = 8;

    /// <summary>A new empty world whose pool holds <paramref name="count"/> contacts and whose step has room for <paramref name="bodies"/> bodies.</summary>
    public static World NewWorld(int count, int bodies = BodyRoom)
    {
        var broadPhase = new RenewableBroadPhase();
        var world = new World(broadPhase) { Gravity = AVec.Zero };
        var hub = world.CreateRectangle(2f, 2f, 1f, AVec.Zero, 0f, BodyType.Dynamic);
        var blocks = world.CreateBody(AVec.Zero, 0f, BodyType.Static);
        // A grid of blocks inside the hub, so every pair touches and joins the hub's island.
        for (var i = 0; i < count; i++)
            blocks.CreateRectangle(0.15f, 0.15f, 1f, new AVec(-0.7f + 0.2f * (i % Columns), -0.7f + 0.2f * (i / Columns % Columns)));
        // Bare bodies with no volume count towards the island's size but put nothing in the tree.
        var room = new List<Body>(bodies);
        while (world.BodyList.Count < bodies) room.Add(world.CreateBody(AVec.Zero, 0f, BodyType.Static));
        world.Step(StepSeconds);
        for (var i = room.Count - 1; i >= 0; i--) world.Remove(room[i]);
        world.Remove(blocks);
        world.Remove(hub);
        // Pairs are found in the order of their volumes' numbers in the tree, which a used tree
        // hands out differently from a new one: the world goes on in a new one.
        broadPhase.Renew();
        return world;
    }
}
