using TapShot.Engine.Ui;

namespace Qel.Services;

/// <summary>One line of the achievements screen: its medal or lock, name and description, progress and unlock time.</summary>
public sealed class AchievementRow
{
    public required string id;
    public required UiImage icon;
    public required UiText progress;
    public required UiText unlocked;
}
