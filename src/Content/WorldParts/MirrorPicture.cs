namespace Parkway.Content.WorldParts;

/// <summary>
/// Shows the mirror's picture on screen exactly while the mirror object is active, and moves
/// what shares the top centre with it (the tailing bar) down below it for that time.
/// </summary>
public sealed class MirrorPicture : Behaviour
{
    public GameObject? Picture;
    public RectTransform? Beneath;
    /// <summary>How far <see cref="Beneath"/> moves down while the picture shows, in reference pixels.</summary>
    public float Drop;
    private bool _dropped;

    protected override void OnEnable()
    {
        Picture?.SetActive(true);
        Move(true);
    }

    protected override void OnDisable()
    {
        if (GameObject.Exists(Picture)) Picture!.SetActive(false);
        Move(false);
    }

    private void Move(bool down)
    {
        if (Beneath == null || _dropped == down) return;
        _dropped = down;
        Beneath.AnchoredPosition += new Vector2(0f, down ? -Drop : Drop);
    }
}
