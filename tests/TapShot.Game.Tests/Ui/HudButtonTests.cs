/*
 * Tests the item buttons and advert buttons of the HUD by setting their state directly and reading
 * text, colour, fill and usability. Item buttons are assembled by the ItemButton helper and advert
 * buttons by the game's own builder, both in the engine of one InterfaceScene. Only the advert
 * tests step frames, because their delay runs on engine time.
 */
using Qel.Scenes;
using Qel.Ui;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Game.Tests.Ui;

public sealed class HudButtonTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets a fresh
    /// engine, which Dispose releases.
    /// </summary>
    private readonly InterfaceScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(0u, "x0", false)]
    [InlineData(1u, "x1", true)]
    [InlineData(12u, "x12", true)]
    public void An_item_button_works_and_lights_its_icon_only_while_one_is_held(uint quantity, string shown, bool usable)
    {
        var item = ItemButton();

        item.SetQuantity(quantity);

        Assert.Equal(shown, item.quantity.Text);
        Assert.Equal(usable, item.button.Interactable);
        Assert.Equal(usable ? ColorF.White : new ColorF(0.5377358f, 0.5377358f, 0.5377358f, 1f), item.icon.Color);
    }

    [Theory]
    [InlineData(10f, 2.5f, true, "2.5s", 0.75f)]
    [InlineData(10f, 10f, true, "10.0s", 0f)]
    [InlineData(30f, 12.34f, false, "12.3s", 0.5886667f)]
    [InlineData(0f, 0f, false, "0.0s", 1f)]
    public void An_item_button_counts_its_effect_down_and_fills_its_icon_back_up(float max, float time, bool showTime, string text, float fill)
    {
        var item = ItemButton();

        // The fill is the elapsed share, 1 - time / max: 2.5 of 10 s left gives 0.75, and 12.34 of
        // 30 gives 0.58867. A maximum of 0 must give a full icon, not a division by zero. The text
        // is written even when it is hidden.
        item.SetTime(max, time, showTime);

        Assert.Equal(text, item.time.Text);
        Assert.Equal(showTime, item.time.Enabled);
        Assert.Equal(fill, item.icon.FillAmount, 5);
    }

    [Fact]
    public void An_item_button_reports_its_index_on_click()
    {
        var item = ItemButton();
        var clicked = new List<int>();
        item.ButtonAction(2, clicked.Add);
        // One item is held so that the button is usable when clicked; at quantity 0 it is
        // disabled.
        item.SetQuantity(1);

        item.button.OnPointerClick(default);

        Assert.Equal([2], clicked);
    }

    [Fact]
    public void An_advert_button_is_never_usable_before_the_adverts_are_available()
    {
        var advert = HudLayers.AdvertButton(_scene.Engine.CreateObject("hud"), "adGem1");
        // No SetReady call comes first, so even a delay of 0 must leave the button unusable.
        advert.SetDelay(0f);

        _scene.Step(120);

        Assert.False(advert.Interactable);
    }

    [Fact]
    public void An_advert_button_fills_through_its_delay_and_becomes_usable_on_the_first_frame_past_it()
    {
        var advert = HudLayers.AdvertButton(_scene.Engine.CreateObject("hud"), "adGem1");
        advert.SetReady();
        advert.SetDelay(180f);
        var fills = new List<float>();

        // Quarter-second frames: each frame counts the time of the frames before it, so the 722nd is the first past 180 s.
        for (var frame = 1; frame <= 721; frame++)
        {
            _scene.Step(dt: 0.25f);
            Assert.False(advert.Interactable);
            fills.Add(advert.image.FillAmount);
        }
        _scene.Step(dt: 0.25f);

        Assert.True(advert.Interactable);
        Assert.Equal(1f, advert.image.FillAmount);
        Assert.Equal(0f, fills[0]);
        // Index 360 is frame 361, with 360 × 0.25 = 90 of 180 s counted. Index 720 stands at
        // exactly 180 s: full, yet still unusable.
        Assert.Equal(0.5f, fills[360], 5);
        Assert.Equal(1f, fills[720], 5);
        // The fill must grow evenly, by 0.25 / 180, about 0.00139, a frame.
        Assert.All(fills.Zip(fills.Skip(1)), pair => Assert.Equal(0.25f / 180, pair.Second - pair.First, 5));
    }

    private ItemButtonConnect ItemButton()
    {
        var root = _scene.Engine.CreateObject("item");
        root.AddComponent<UiRect>();
        var item = root.AddComponent<ItemButtonConnect>();
        item.button = root.AddComponent<UiButton>();
        item.icon = root.AddComponent<UiImage>();
        item.icon.FillMethod = UiFillMethod.Vertical;
        item.time = _scene.Engine.CreateObject("time", root).AddComponent<UiText>();
        item.quantity = _scene.Engine.CreateObject("quantity", root).AddComponent<UiText>();
        return item;
    }
}
