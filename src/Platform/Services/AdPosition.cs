/*
 * Names the edge requested for a banner, kept on its handle and logged.
 */
namespace Parkway.Platform.Services;

public enum AdPosition
{
    Top,
    Bottom,
}
