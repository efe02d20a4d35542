/*
 * Covers lights, the falloff image, world labels and font loading. The scene tests place
 * components in world units and read the built draw list in reference pixels, at 64 px per unit
 * around the centre (640, 360). The falloff test samples a painted image directly, and the font
 * tests write short-lived files under the temp folder and remove them in a finally block, so a
 * failed assertion leaves nothing behind.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Rendering;

public class LightAndTextTests
{
    [Fact]
    public void Lights_are_drawn_over_a_darkness_layer_in_reference_pixels()
    {
        using var f = new RenderFixture();
        var darkness = f.Test.Make("dark").AddComponent<SceneDarkness>();
        darkness.Color = new Color(0f, 0f, 0.1f, 0.8f);
        var light = f.Test.Make("light").AddComponent<PointLight2D>();
        light.Transform.Position = new Vector3(1f, 0f, 0f);
        light.InnerRadius = 0.5f;
        light.OuterRadius = 2f;
        light.Intensity = 0.5f;
        light.Color = new Color(1f, 0.5f, 0f);
        var far = f.Test.Make("far light").AddComponent<PointLight2D>();
        // At x = 30 this light lies far beyond the view's right edge at 10, so the list must hold
        // just the near one.
        far.Transform.Position = new Vector3(30f, 0f, 0f);

        DrawList list = f.Build();

        Assert.True(list.HasDarkness);
        LightItem l = Assert.Single(list.Lights.ToArray());
        Assert.Equal(new Vector2(704f, 360f), l.Position);
        Assert.Equal(32f, l.InnerRadius);
        Assert.Equal(128f, l.OuterRadius);
        // Intensity is multiplied into the colour channels, 0.5 × (1, 0.5, 0), while alpha stays
        // 1.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 1f), l.Color);

        darkness.Enabled = false;
        Assert.False(f.Build().HasDarkness);
    }

    [Fact]
    public void The_falloff_is_full_inside_the_inner_radius_and_gone_at_the_edge()
    {
        // A 64 px image fades out 32 px from its centre, and the inner share of 0.5 puts full
        // brightness within 16 px. So 14 px out is still full, 24 px is partly lit, and the
        // corner, about 45 px out, is black.
        PixelImage img = LightFalloff.Paint(64, 0.5f);
        Assert.Equal(255, img[32, 32].R);
        Assert.Equal(255, img[32 + 14, 32].R);
        Assert.InRange(img[32 + 24, 32].R, 1, 254);
        Assert.InRange(img[63, 32].R, 0, 2);
        Assert.Equal(0, img[0, 0].R);
    }

    [Fact]
    public void A_world_label_becomes_text_at_its_screen_point_sized_in_pixels()
    {
        using var f = new RenderFixture();
        f.Module.DefaultFont = new Font("Test", new byte[16]);
        var label = f.Test.Make("label").AddComponent<TextLabel>();
        label.Transform.Position = new Vector3(-2f, 1f, 0f);
        label.Text = "Ay kılıcı";
        label.Size = 0.5f;
        label.Align = TextAlign.Right;

        DrawItem text = Assert.Single(f.Build().WorldItems.ToArray());

        Assert.Equal(DrawKind.Text, text.Kind);
        // World y points up and screen y down, so one unit up subtracts 64 px.
        Assert.Equal(new Vector2(640f - 128f, 360f - 64f), text.Position);
        Assert.Equal(32f, text.FontSize);
        Assert.Equal(TextAlign.Right, text.Align);
        Assert.Same(f.Module.DefaultFont, text.Font);
    }

    [Fact]
    public void The_games_font_is_found_in_the_assets_folder()
    {
        // A fresh GUID keeps parallel or repeated runs out of each other's folders.
        string assets = Path.Combine(Path.GetTempPath(), "moonblade-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "fonts"));
        File.WriteAllBytes(Path.Combine(assets, "fonts", "Own.ttf"), new byte[100]);
        try
        {
            Font? font = FontLoader.LoadDefault(assets, "Own.ttf", new Logger());
            Assert.NotNull(font);
            Assert.Equal(100, font.Data.Length);
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    [Fact]
    public void A_missing_or_damaged_font_file_logs_and_gives_no_font()
    {
        var log = new Logger();
        string path = Path.Combine(Path.GetTempPath(), $"moonblade-font-{Guid.NewGuid():N}.ttf");
        File.WriteAllBytes(path, [1, 2, 3]);
        try
        {
            Assert.Null(FontLoader.TryLoad(path, log));
            // Checked before the missing path is tried, so the message can only come from the
            // three-byte file.
            Assert.True(log.Contains(LogLevel.Error, "too short"));
            Assert.Null(FontLoader.TryLoad(path + ".missing", log));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
