namespace Parkway.Platform.UI;

/// <summary>Hears the release of a press that went to its object, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp();
}
