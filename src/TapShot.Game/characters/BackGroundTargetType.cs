namespace Qel.Ctrl;

/// <summary>The background layers of a stage level.</summary>
public enum BackGroundTargetType
{
    Background = 0,
    Mountain = 1,
    Gound = 2,
    Fog = 3,
    Rock = 4,
}
