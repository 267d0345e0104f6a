using Parkway.Content.World;

namespace Parkway.Content.People;

/// <summary>A figure of jointed primitives standing on its root: legs and arms hang from pivots the poser turns.</summary>
public static class PersonBuilder
{
    public const float TorsoHeight = 0.95f;
    /// <summary>The hips sit this far above the torso's base.</summary>
    private const float LegJoint = 0.02f;
    private static readonly Color Skin = new(0.86f, 0.68f, 0.55f);
    private static readonly Color Trousers = new(0.2f, 0.22f, 0.3f);

    public static GameObject Build(Transform parent, string name, Color shirt, AnimatorController controller)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(parent, false);
        var torso = Prims.Group("Torso", root.Transform).Transform;
        torso.LocalPosition = new Vector3(0f, TorsoHeight, 0f);
        Prims.Place(torso, "Chest", PrimitiveShape.Box, new Vector3(0f, 0.32f, 0f), new Vector3(0.42f, 0.6f, 0.24f), shirt).BlobShadow = true;
        var head = Joint(torso, "Head", new Vector3(0f, 0.66f, 0f));
        Prims.Place(head, "Face", PrimitiveShape.Sphere, new Vector3(0f, 0.14f, 0f), new Vector3(0.26f, 0.28f, 0.26f), Skin);
        var poser = root.AddComponent<LimbPoser>();
        poser.Torso = torso;
        poser.Head = head;
        // The legs reach down to the root, so a figure placed on the ground stands on it.
        poser.LeftLeg = Limb(torso, "LeftLeg", new Vector3(-0.11f, LegJoint, 0f), TorsoHeight + LegJoint, 0.17f, Trousers);
        poser.RightLeg = Limb(torso, "RightLeg", new Vector3(0.11f, LegJoint, 0f), TorsoHeight + LegJoint, 0.17f, Trousers);
        poser.LeftArm = Limb(torso, "LeftArm", new Vector3(-0.28f, 0.58f, 0f), 0.64f, 0.12f, shirt);
        poser.RightArm = Limb(torso, "RightArm", new Vector3(0.28f, 0.58f, 0f), 0.64f, 0.12f, shirt);
        root.AddComponent<Animator>().Controller = controller;
        return root;
    }

    private static Transform Joint(Transform parent, string name, Vector3 at)
    {
        var joint = Prims.Group(name, parent).Transform;
        joint.LocalPosition = at;
        return joint;
    }

    /// <summary>A capsule hanging down from its joint.</summary>
    private static Transform Limb(Transform parent, string name, Vector3 joint, float length, float thickness, Color color)
    {
        var pivot = Joint(parent, name, joint);
        Prims.Place(pivot, name + "Mesh", PrimitiveShape.Capsule, new Vector3(0f, -length / 2f, 0f), new Vector3(thickness, length / 2f, thickness), color);
        return pivot;
    }
}
