namespace Parkway.Platform.UI;

/// <summary>A component of a pressed UI object (or of its nearest handling ancestor) that hears the press.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown();
}
