/*
 * Checks which items a built draw list holds and in which order they are drawn. The tests place
 * sprites, labels and screen images through RenderFixture, build the list and look at its world or
 * screen items. They cover the sort keys, grouping by texture, unknown layers, and renderers or
 * cameras that are switched off. SortEntrySorterTests checks the sorter on its own against the
 * library's ordering.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>
    /// Draw items carry no name, so each is traced back to its sprite. The texture has to be
    /// compared as well as the region, because sprites from different atlases can lie at the same
    /// place on their pages.
    /// </summary>
    private static string[] Names(RenderFixture f, DrawList list, Dictionary<Sprite, string> byRegion) =>
        list.WorldItems.ToArray().Select(i => byRegion.First(p => p.Key.Region == i.Source && p.Key.Texture == i.Texture).Value).ToArray();

    [Fact]
    public void Items_sort_by_layer_then_order_then_depth_far_first()
    {
        using var f = new RenderFixture();
        f.Module.SortingLayers.Set("Back", "Default", "Front");
        var sprites = new Dictionary<Sprite, string>();
        void Add(string name, string layer, int order, float z)
        {
            var atlas = new AtlasBuilder(name).Add(name, new PixelImage(4, 4)).Build();
            var r = f.Sprite(name, new Vector3(0f, 0f, z), atlas[name]);
            r.SortingLayer = layer;
            r.SortingOrder = order;
            sprites[atlas[name]] = name;
        }
        // Added out of order, with values that tempt a wrong sort: "front" has the lowest order
        // yet comes last, "back" has the highest yet comes first, and "over" is the farthest away
        // but is placed by its order of 1.
        Add("front", "Front", -5, 0f);
        Add("near", "Default", 0, -1f);
        Add("far", "Default", 0, 3f);
        Add("over", "Default", 1, 9f);
        Add("back", "Back", 100, 0f);

        Assert.Equal(["back", "far", "near", "over", "front"], Names(f, f.Build(), sprites));
    }

    [Fact]
    public void Equal_places_group_by_texture_and_keep_their_order_from_frame_to_frame()
    {
        using var f = new RenderFixture();
        var a = new AtlasBuilder("A").Add("a", new PixelImage(4, 4)).Build();
        var b = new AtlasBuilder("B").Add("b", new PixelImage(4, 4)).Build();
        // Textures alternate in creation order, which would mean five switches if nothing were
        // grouped.
        for (int i = 0; i < 6; i++) f.Sprite($"s{i}", Vector3.Zero, i % 2 == 0 ? a["a"] : b["b"]);

        int[] first = f.Build().WorldItems.ToArray().Select(i => i.Texture!.Id).ToArray();
        f.Test.Tick();
        int[] second = f.Build().WorldItems.ToArray().Select(i => i.Texture!.Id).ToArray();

        // Pairs each item with its successor and counts texture changes; one change means three
        // items of one atlas, then three of the other.
        int switches = first.Zip(first.Skip(1)).Count(p => p.First != p.Second);
        Assert.Equal(1, switches);
        Assert.Equal(first, second);
    }

    [Fact]
    public void An_unknown_sorting_layer_draws_in_default_with_one_warning()
    {
        using var f = new RenderFixture();
        f.Sprite("a", Vector3.Zero).SortingLayer = "Nowhere";
        f.Build();
        // The second build would repeat the warning if it were given per frame.
        f.Build();
        Assert.Single(f.Test.Log.Recent, e => e.Message.Contains("'Nowhere'"));
        Assert.Single(f.Build().WorldItems.ToArray());
    }

    [Fact]
    public void Screen_items_follow_their_screen_order_and_text_sits_on_its_panel()
    {
        using var f = new RenderFixture();
        f.Module.DefaultFont = new Font("Test", new byte[16]);
        // The label is created before the panel and shares its order of 1, so creation order alone
        // would put the text underneath.
        var label = f.Test.Make("label").AddComponent<ScreenLabel>();
        label.Text = "Hi";
        label.ScreenOrder = 1;
        var top = f.Test.Make("top").AddComponent<ScreenImage>();
        top.ScreenOrder = 2;
        var panel = f.Test.Make("panel").AddComponent<ScreenImage>();
        panel.ScreenOrder = 1;

        DrawItem[] items = f.Build().ScreenItems.ToArray();

        Assert.Equal([DrawKind.Quad, DrawKind.Text, DrawKind.Quad], items.Select(i => i.Kind).ToArray());
        Assert.Equal("Hi", items[1].Text);
    }

    [Fact]
    public void Disabled_and_destroyed_renderers_leave_the_list_and_clones_of_live_ones_join_it()
    {
        using var f = new RenderFixture();
        var a = f.Sprite("a", Vector3.Zero);
        var b = f.Sprite("b", Vector3.Zero);
        // The clone is made while the original is still enabled, and must stay registered after
        // that one is disabled.
        SceneObject copy = a.SceneObject.Clone();
        Assert.Equal(3, f.Module.RendererCount);

        a.Enabled = false;
        b.SceneObject.Destroy();
        // The count is read after a full tick, so the test does not say whether a renderer leaves
        // at once or during the tick.
        f.Test.Tick();

        Assert.Equal(1, f.Module.RendererCount);
        Assert.Single(f.Build().WorldItems.ToArray());
        Assert.False(copy.IsDestroyed);
    }

    [Fact]
    public void With_no_camera_only_screen_space_is_drawn()
    {
        using var f = new RenderFixture();
        f.Sprite("a", Vector3.Zero);
        f.Test.Make("ui").AddComponent<ScreenImage>();
        // World items need a camera to be projected; screen items do not, so the image stays.
        f.Camera.Enabled = false;

        DrawList list = f.Build();

        Assert.Empty(list.WorldItems.ToArray());
        Assert.Single(list.ScreenItems.ToArray());
    }
}

public class SortEntrySorterTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(64)]
    [InlineData(1000)]
    public void Sorts_like_the_library_sort(int count)
    {
        var random = new RandomSource(count + 1);
        var items = new SortEntry[count];
        // The narrow key ranges force many ties, so Secondary and Index have to decide. Index is
        // unique, which leaves exactly one correct order.
        for (int i = 0; i < count; i++)
            items[i] = new SortEntry { Primary = (ulong)random.Range(0, 5), Secondary = (ulong)random.Range(0, 3), Index = i };
        // Has to be computed first, since the sorter reorders items in place.
        var expected = items.OrderBy(e => e.Primary).ThenBy(e => e.Secondary).ThenBy(e => e.Index).ToArray();
        // Starts empty and is passed by reference, so the sorter has to cope with a buffer shorter
        // than its input.
        SortEntry[] scratch = [];

        SortEntrySorter.Sort(items, ref scratch);

        Assert.Equal(expected, items);
    }
}
