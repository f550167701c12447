using System.Runtime.CompilerServices;

namespace TapShot.Engine;

/// <summary>
/// Room on the stack for an object's components while a walk runs their hooks (which may change the list): most
/// objects have a few, so switching pooled objects on and off copies them without taking a list.
/// </summary>
[InlineArray(Room)]
internal struct ComponentCopy
{
    public const int Room = 8;

    private Component? _first;
}
