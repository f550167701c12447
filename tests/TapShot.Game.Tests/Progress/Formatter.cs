/*
 * Turns an object graph into BinaryFormatter bytes and back through a memory stream, giving tests
 * the platform's own bytes and objects to compare with.
 */
using System.Runtime.Serialization.Formatters.Binary;

namespace TapShot.Game.Tests.Progress;

/// <summary>The platform's binary formatter, the reference the save format is checked against (tests only).</summary>
internal static class Formatter
{
    /// <summary>
    /// BinaryFormatter throws while this switch is off; a static constructor runs before the first
    /// call of either method, so the switch is set in time.
    /// </summary>
    static Formatter() => AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);

#pragma warning disable SYSLIB0011 // the formatter is the oracle here and is never used by the game
    public static byte[] Serialize(object graph)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return new BinaryFormatter().Deserialize(stream);
    }
#pragma warning restore SYSLIB0011
}
