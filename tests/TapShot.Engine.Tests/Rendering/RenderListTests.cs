/*
 * Checks the draw order of renderers against a simple list kept alongside: by sorting order, then
 * by when each was last switched on. Fixed seeds make the random switching repeatable, and two of
 * the three cases also sort midway, so that changes after a sort are covered.
 */
using TapShot.Engine.Rendering;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests.Rendering;

public sealed class RenderListTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void Renderers_switched_on_and_off_at_random_draw_by_order_then_by_when_they_came_on(int seed, bool sortBetween)
    {
        using var engine = TestEngine.Create();
        var random = new Random(seed);
        var renderers = Enumerable.Range(0, 80).Select(i =>
        {
            var marker = engine.CreateObject("r" + i).AddComponent<Marker>();
            // Eighty renderers share four orders, twenty each, so ties are common.
            marker.SortingOrder = i % 4;
            return marker;
        }).ToList();
        // The model: switched-on renderers in the order they came on.
        var on = new List<Marker>(renderers);

        for (var step = 0; step < 2000; step++)
        {
            var r = renderers[random.Next(renderers.Count)];
            var turnOn = !r.Object.ActiveSelf;
            r.Object.SetActive(turnOn);
            // Switching on again puts a renderer at the end; it does not regain its former place.
            on.Remove(r);
            if (turnOn) on.Add(r);
            if (sortBetween && step % 50 == 0) engine.Renderables.Sorted();
        }

        Assert.Equal(on.Count, engine.Renderables.Count);
        // OrderBy is stable, so equal orders keep the sequence of the list.
        Assert.Equal(on.OrderBy(r => r.SortingOrder), engine.Renderables.Sorted());
    }

    private sealed class Marker : Renderer;
}
