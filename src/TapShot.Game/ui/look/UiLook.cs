using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace Qel.Ui.Look;

/// <summary>
/// The interface's one visual language, in pixels of the 1080 × 1920 reference frame: the pictures under ui/,
/// the colours and letter sizes, the layer orders, and where windows sit between the HUD's top and bottom bars.
/// </summary>
public static class UiLook
{
    /// <summary>
    /// Layer orders: the window container and its windows over the HUD (whose bars rise to 11 while a window is
    /// open), alerts over windows, the key sheet over alerts, the question before a save is replaced over those,
    /// the overlays over everything.
    /// </summary>
    public const int ContainerOrder = 9;
    public const int WindowOrder = 10;
    public const int AlertOrder = 20;
    public const int SheetOrder = 25;
    public const int KeepingOrder = 28;
    public const int BusyOrder = 30;
    public const int SignInOrder = 35;
    public const int SceneLoadingOrder = 40;

    /// <summary>Room kept along the bottom edge for the advertising platform's banner, 50 points high.</summary>
    public const float BannerSpace = 50f * LayoutPoints.Pixels;

    /// <summary>Space the HUD keeps above and below an open window, and at the sides.</summary>
    public const float WindowTop = 370f;
    public const float WindowBottom = 250f + BannerSpace;
    public const float WindowSide = 24f;

    /// <summary>Where a window's list starts below the frame's top edge: under the title ribbon and clear of the close button.</summary>
    public const float ListTop = 160f;

    public const float TitleSize = 58f;
    public const float BodySize = 50f;
    public const float ButtonSize = 50f;

    public static readonly Vector2 ButtonExtent = new(380f, 132f);
    public static readonly Vector2 CloseExtent = new(132f, 132f);
    public static readonly Vector2 TitleExtent = new(720f, 150f);

    /// <summary>The kept borders of the sliced pictures, in their own pixels (drawn one to one at the reference size).</summary>
    public static readonly UiInsets WindowBorder = UiInsets.All(88f);
    public static readonly UiInsets TitleBorder = new(170f, 0f, 170f, 0f);
    public static readonly UiInsets ButtonBorder = new(52f, 48f, 52f, 48f);
    public static readonly UiInsets BarBorder = UiInsets.All(22f);

    public static readonly ColorF Ink = new(0.2f, 0.16f, 0.32f);
    public static readonly ColorF Light = ColorF.White;
    public static readonly ColorF Dim = new(0.05f, 0.04f, 0.12f, 0.62f);

    /// <summary>Outline of light letters on the coloured ribbon and buttons, so they read over any picture.</summary>
    public static readonly ColorF LetterOutline = new(0.12f, 0.08f, 0.2f, 0.85f);
    public const float LetterOutlineWidth = 4f;

    public const string Window = "ui/window";
    public const string WindowTitle = "ui/window_title";
    public const string Close = "ui/window_close";
    public const string CloseHover = "ui/window_close_hover";
    public const string ClosePressed = "ui/window_close_pressed";
    public const string Primary = "ui/button_primary";
    public const string PrimaryHover = "ui/button_primary_hover";
    public const string PrimaryPressed = "ui/button_primary_pressed";
    public const string PrimaryDisabled = "ui/button_primary_disabled";
    public const string Secondary = "ui/button_secondary";
    public const string SecondaryHover = "ui/button_secondary_hover";
    public const string SecondaryPressed = "ui/button_secondary_pressed";
    public const string SecondaryDisabled = "ui/button_secondary_disabled";
    public const string Backdrop = "ui/loading_backdrop";
    public const string BarFrame = "ui/bar_frame";
    public const string BarFill = "ui/bar_loading";
    public const string BusyPlate = "ui/busy_plate";
    public const string BusyDot = "ui/busy_dot";
}
