/*
 * Defines the gallery command and runs the chosen families of pictures, four at a time. Create
 * declares the arguments and hands their values to Run, which gives each family its own Gallery,
 * prints one report per family and turns any fault into exit code 1.
 */
using System.CommandLine;

namespace Qingya.Tool;

/// <summary><c>./tool gallery DIR</c>: a picture of every screen in a well-filled state, and the art's contact sheets.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only")
        {
            Description = "Only the families whose class name contains this, such as Start.",
            DefaultValueFactory = _ => "",
        };
        var scale = new Option<float>("--scale")
        {
            Description = "The size of a screen's picture; 1 is 720 x 1280.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("gallery", "Draw every screen, and report faults of layout.") { folder, only, scale };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetRequiredValue(only), given.GetValue(scale)));
        return command;
    }

    private static int Run(DirectoryInfo folder, string only, float scale)
    {
        folder.Create();
        var faulty = false;
        // The default of --only is the empty string, which every name contains, so all families
        // run. Case does not matter.
        var families = Gallery.Families.Where(family => family.Name.Contains(only, StringComparison.OrdinalIgnoreCase));
        Parallel.ForEach(families, new ParallelOptions { MaxDegreeOfParallelism = 4 }, family =>
        {
            var gallery = new Gallery(folder.FullName, scale);
            try
            {
                gallery.Take(family);
            }
            catch (Exception exception)
            {
                // An exception counts as a fault of its own family, so the others still run, and
                // the pictures taken before it are still named in the report.
                gallery.Faults.Add(exception.ToString());
            }

            // The whole report goes out in one call, so that families running side by side don't
            // mix their lines. The first line names the pictures, and each fault follows on a line
            // of its own after "!".
            Console.WriteLine(string.Join("\n  ! ", [$"{family.Name}: {string.Join(' ', gallery.Names)}", .. gallery.Faults]));
            if (gallery.Faults.Count > 0)
            {
                // Several threads may write this, but only ever true, and it is read after ForEach
                // has waited for them all.
                faulty = true;
            }
        });
        return faulty ? 1 : 0;
    }
}
