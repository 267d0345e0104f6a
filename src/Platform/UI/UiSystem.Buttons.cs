namespace Parkway.Platform.UI;

public static partial class UiSystem
{
    /// <summary>
    /// The topmost active, enabled button of that object name in the shown canvases (an
    /// interactable one before one that is not), or null.
    /// </summary>
    public static Button? FindButton(string name)
    {
        Button? best = null;
        var canvases = OrderedCanvases();
        for (var i = 0; i < canvases.Count; i++)
            FindIn(canvases[i].Transform, name, ref best, isRoot: true);
        return best;
    }

    /// <summary>
    /// Presses and releases the named button through the same path a finger takes. False
    /// when no active, interactable button has that name.
    /// </summary>
    public static bool Click(string buttonObjectName)
    {
        var button = FindButton(buttonObjectName);
        if (button == null || !button.Interactable)
        {
            Debug.Log($"UI: no active interactable button named '{buttonObjectName}' to click.");
            return false;
        }
        var go = button.GameObject;
        SendDown(go);
        SendUp(go);
        return button.TryClick();
    }

    private static void FindIn(Transform t, string name, ref Button? best, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (!isRoot && go.GetComponent<Canvas>() != null) return;
        if (go.Name == name)
        {
            var b = go.GetComponent<Button>();
            if (b != null && b.Enabled && (b.Interactable || best == null || !best.Interactable)) best = b;
        }
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++) FindIn(children[i], name, ref best, isRoot: false);
    }
}
