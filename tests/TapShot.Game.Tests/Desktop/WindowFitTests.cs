using TapShot.Engine.Raylib;

namespace TapShot.Game.Tests.Desktop;

public sealed class WindowFitTests
{
    [Theory]
    // A work area of 1600 × 1160 below a 40-pixel panel, and a title bar of 30 pixels.
    [InlineData(540, 960, 540, 960, 530, 154)]      // fits: as asked, centred
    [InlineData(720, 1000, 720, 1000, 440, 134)]    // fits, not portrait: as asked
    [InlineData(4000, 4000, 634, 1128, 483, 70)]    // too large: the largest portrait window that fits
    [InlineData(1080, 1920, 634, 1128, 483, 70)]
    [InlineData(1500, 1140, 634, 1128, 483, 70)]    // just too tall for the title bar
    [InlineData(500, 1500, 500, 888, 550, 190)]     // too tall only: portrait, no wider than asked
    public void A_window_fits_the_work_area_with_its_title_bar(int width, int height, int fittedW, int fittedH, int x, int y)
    {
        var area = new WindowFit.Area(0, 40, 1600, 1160);
        var borders = new WindowFit.Borders(2, 30, 2, 2);

        var size = WindowFit.Size(width, height, area, borders, 1080, 1920);
        var position = WindowFit.Position(size.Width, size.Height, area, borders);

        Assert.Equal((fittedW, fittedH), size);
        Assert.Equal((x, y), position);
        Assert.True(position.Y - borders.Top >= area.Y && position.Y + size.Height + borders.Bottom <= area.Y + area.Height);
    }

    [Theory]
    // The same work area and borders: a remembered place stays while its title bar can be reached, else the window is centred.
    [InlineData(100, 200, 100, 200)]       // well inside
    [InlineData(2, 70, 2, 70)]             // at the area's top left, frame and all
    [InlineData(-400, 200, -400, 200)]     // mostly off to the left, 140 pixels of title bar still on the area
    [InlineData(-450, 200, 530, 154)]      // only 90 pixels of it left
    [InlineData(1480, 200, 1480, 200)]     // mostly off to the right, 120 pixels on
    [InlineData(1500, 200, 530, 154)]
    [InlineData(100, 60, 530, 154)]        // the title bar under the panel
    [InlineData(100, 1201, 530, 154)]      // below the area
    [InlineData(3000, -900, 530, 154)]     // a screen that is gone
    public void A_remembered_place_is_kept_while_its_title_bar_can_be_reached(int x, int y, int keptX, int keptY)
    {
        var area = new WindowFit.Area(0, 40, 1600, 1160);
        var borders = new WindowFit.Borders(2, 30, 2, 2);

        Assert.Equal((keptX, keptY), WindowFit.Remembered(x, y, 540, 960, area, borders));
    }
}
