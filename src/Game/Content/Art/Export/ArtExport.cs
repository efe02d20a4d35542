using Kolvane.Engine.Rendering;

/// <summary>Writes the painted art to disk for people to look at; the game itself paints at run time.</summary>
public static class ArtExport
{
    public const int SheetScale = 3;

    /// <summary>Two sheets per art set, "&lt;set&gt;_grey.png" and "&lt;set&gt;_night.png"; returns the paths written.</summary>
    public static IReadOnlyList<string> WriteContactSheets(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var set in ArtLibrary.PaintAll())
        {
            foreach (var backdrop in new[] { ContactSheet.Backdrop.Grey, ContactSheet.Backdrop.Night })
            {
                string path = Path.Combine(folder, $"{set.Name}_{backdrop.ToString().ToLowerInvariant()}.png");
                PngEncoder.Save(ContactSheet.Compose(set, backdrop, SheetScale), path);
                written.Add(path);
            }
        }
        return written;
    }
}
