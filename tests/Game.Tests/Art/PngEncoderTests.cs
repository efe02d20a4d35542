/*
 * Encodes images and reads them back with PngTestDecoder, expecting identical pixels, first for
 * generated patterns of several shapes and then for a painted frame.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

public class PngEncoderTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 64)]
    [InlineData(301, 2)]
    public void Decoding_what_was_encoded_gives_back_every_pixel(int width, int height)
    {
        var image = new PixelImage(width, height);
        // Every third pixel has zero alpha but keeps its colour, so dropping hidden colours would
        // fail. Pixel 3 is (21, 44, 252, 0).
        for (int i = 0; i < image.Pixels.Length; i++)
            image.Pixels[i] = new Color32((byte)(i * 7), (byte)(i * 13 + 5), (byte)(255 - i), (byte)(i % 3 == 0 ? 0 : i * 31));

        var decoded = PngTestDecoder.Decode(PngEncoder.Encode(image));

        Assert.Equal(width, decoded.Width);
        Assert.Equal(height, decoded.Height);
        Assert.Equal(image.Pixels, decoded.Pixels);
    }

    [Fact]
    public void A_painted_sprite_survives_the_round_trip()
    {
        var frame = NinjaPainter.Paint()["idle"].Frames[0];

        Assert.Equal(frame.Image.Pixels, PngTestDecoder.Decode(PngEncoder.Encode(frame.Image)).Pixels);
    }
}
