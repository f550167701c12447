using TapShot.ShotCheck;

// Checks that a screenshot is a real picture: a readable PNG with more than one colour, opaque as the window shows it.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: shotcheck FILE.png");
    return 2;
}
try
{
    var image = PngImage.Read(File.ReadAllBytes(args[0]));
    var colours = image.CountColours(limit: 1000);
    var translucent = image.CountTranslucent();
    Console.WriteLine($"{args[0]}: {image.Width}x{image.Height}, {(colours >= 1000 ? "1000+" : colours.ToString())} colours, {translucent} translucent pixels");
    return colours > 1 && translucent == 0 ? 0 : 1;
}
catch (Exception e) when (e is IOException or InvalidDataException)
{
    Console.Error.WriteLine($"{args[0]}: {e.Message}");
    return 1;
}
