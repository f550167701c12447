using Qel.Util;

/// <summary>A scene object on which code without an object of its own can run routines.</summary>
public sealed class RoutineHost : SceneSingleton<RoutineHost>
{
    protected override RoutineHost GetInstance() => this;
}
