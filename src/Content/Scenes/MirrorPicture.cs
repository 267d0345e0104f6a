namespace Parkway.Content.Scenes;

/// <summary>Shows the mirror's picture on screen exactly while the mirror object is active.</summary>
public sealed class MirrorPicture : Behaviour
{
    public GameObject? Picture;

    protected override void OnEnable() => Picture?.SetActive(true);

    protected override void OnDisable()
    {
        if (GameObject.Exists(Picture)) Picture!.SetActive(false);
    }
}
