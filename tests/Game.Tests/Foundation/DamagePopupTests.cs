/*
 * Follows a damage popup from the pool through its animation and back. Build makes a runtime, a
 * pool and an inactive template with a label below it; each test takes a popup from the pool with
 * UseObject, calls SetText and checks the result. Time moves only through rt.Tick, so the expected
 * moments are exact step counts.
 */
using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Game.Tests.Foundation;

public class DamagePopupTests
{
    private static (GameRuntime Rt, PoolManager Pool, DamagePopup Template) Build(int seed = 1)
    {
        var rt = new GameRuntime(seed: seed);
        PoolManager pool = rt.Make("Pool").AddComponent<PoolManager>();
        var obj = new SceneObject("Popup");
        obj.SetActive(false);
        var template = obj.AddComponent<DamagePopup>();
        template.isHideOnDelay = true;
        var label = new SceneObject("Label");
        label.SetParent(obj);
        // The template's damageText stays unset, so the first test also shows that the popup finds
        // this label itself.
        label.AddComponent<TextLabel>().Color = new Color(1f, 0.2f, 0.1f);
        return (rt, pool, template);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_number_grows_fades_in_and_rises_then_the_pool_takes_it_back(int seed)
    {
        (GameRuntime rt, PoolManager pool, DamagePopup template) = Build(seed);
        using var _ = rt;
        var popup = (DamagePopup)pool.UseObject(template, new Vector3(4, 2, -1), Quaternion.Identity, true);

        popup.SetText("27");

        TextLabel label = popup.damageText!;
        Assert.Equal("27", label.Text);
        // Before any tick the popup already has its starting look: alpha 0.3 and half size, with
        // the label's own colour kept.
        Assert.Equal(new Color(1f, 0.2f, 0.1f, 0.3f), label.Color);
        Assert.Equal(new Vector3(0.5f), popup.Transform.LocalScale);

        rt.Tick(16, dt: 0.05f); // 0.8 s: the animation is over
        Assert.Equal(1f, popup.Transform.LocalScale.X, 4);
        Assert.Equal(1f, label.Color.A, 4);
        Assert.Equal((1f, 0.2f, 0.1f), (label.Color.R, label.Color.G, label.Color.B));
        Vector3 end = popup.Transform.Position;
        // It starts at height 2 and rises by 1.5.
        Assert.Equal(3.5f, end.Y, 4);
        // The sideways drift may differ by seed, so only its limit of 0.2 around the starting 4 is
        // checked.
        Assert.InRange(end.X, 3.8f, 4.2f);
        Assert.Equal(-1f, end.Z);

        // After 19 steps, 0.95 s, it is still shown; after 21 steps, 1.05 s, it is gone. The exact
        // 1 s mark is avoided, as summed float steps may fall on either side of it.
        rt.Tick(3, dt: 0.05f);
        Assert.True(popup.SceneObject.ActiveSelf);
        rt.Tick(2, dt: 0.05f);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_label_set_in_the_scene_data_is_kept()
    {
        (GameRuntime rt, PoolManager pool, DamagePopup template) = Build();
        using var _ = rt;
        var own = new SceneObject("Own label");
        own.SetParent(template.SceneObject);
        // The template now holds two labels and this one is assigned before the pool uses it, so
        // the test fails if a search for a label replaces the assigned one.
        template.damageText = own.AddComponent<TextLabel>();

        var popup = (DamagePopup)pool.UseObject(template, Vector3.Zero, Quaternion.Identity, true);
        popup.SetText("5");

        Assert.Equal("Own label", popup.damageText!.Name);
        Assert.Equal("5", popup.damageText.Text);
    }
}
