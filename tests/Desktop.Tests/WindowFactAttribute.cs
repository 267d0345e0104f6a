namespace Parkway.Desktop.Tests;

/// <summary>A test that needs a window; skipped, with the reason, where no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualDisplay.Problem != null) Skip = VirtualDisplay.Problem;
    }
}
