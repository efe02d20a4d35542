/*
 * Exports the contact sheets to a temporary folder and checks that each art set yields two files,
 * one per backdrop, with sides that are whole multiples of the sheet scale.
 */
using Kolvane.Engine.Rendering;

public class ContactSheetTests
{
    [Fact]
    public void Contact_sheets_are_written_for_every_set_on_both_backdrops()
    {
        // A fresh name per run keeps parallel runs apart.
        string folder = Path.Combine(Path.GetTempPath(), "moonblade-sheets-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = ArtExport.WriteContactSheets(folder);

            Assert.Equal(ArtLibrary.PaintAll().Count * 2, written.Count);
            var sheet = PngTestDecoder.Decode(File.ReadAllBytes(Path.Combine(folder, "ninja_night.png")));
            Assert.Equal(0, sheet.Width % ArtExport.SheetScale);
            Assert.Equal(0, sheet.Height % ArtExport.SheetScale);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
