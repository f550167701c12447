namespace TapShot.Engine.Routines;

/// <summary>Work that completes on a later frame; a routine can wait for it by yielding it.</summary>
public interface IOperation
{
    bool IsDone { get; }
    float Progress { get; }
}
