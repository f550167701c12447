namespace TapShot.Engine.Rendering;

/// <summary>A renderer that can write a frame it presents to a picture file.</summary>
public interface IScreenCapture
{
    /// <summary>Writes the next presented frame to <paramref name="path"/> as a PNG; <paramref name="written"/> hears the full path once it is written.</summary>
    void CaptureNextFrame(string path, Action<string> written);
}
