using TapShot.Engine.Routines;

namespace TapShot.Engine.Tests.Support;

/// <summary>An operation that is done as soon as its condition holds.</summary>
internal sealed class FakeOperation(Func<bool> isDone) : IOperation
{
    public bool IsDone => isDone();
    public float Progress => IsDone ? 1f : 0f;
}
