using Kolvane.Engine.Core;

namespace Moonblade.Content.Tiled;

// An image as a file names it: Source is relative to that file; Width and Height are 0 when the file leaves them out.
public sealed record TiledImage(string Source, int Width, int Height, Color32? TransparentColor = null);
