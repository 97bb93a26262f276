/*
 * Rasterises the icon separately for each listed size, rather than scaling one picture, and writes
 * each as a PNG under the given directory. Wrong usage returns 2 before anything is written.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>Writes the game's icon at the sizes desktops look for, in the folder layout of an icon theme.</summary>
public static class IconsCommand
{
    public static readonly int[] Sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    public static int Run(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: icons <dir> <name>   (writes <dir>/<N>x<N>/apps/<name>.png for N in " + string.Join(", ", Sizes) + ")");
            return 2;
        }
        foreach (int size in Sizes)
        {
            var image = SpriteRasterizer.Rasterize(IconArt.Icon, size);
            string folder = Path.Combine(args[0], $"{size}x{size}", "apps");
            // Does nothing when the folder is already there, so the command can be run again over
            // its own output.
            Directory.CreateDirectory(folder);
            string file = Path.Combine(folder, args[1] + ".png");
            PngWriter.Write(file, image.Width, image.Height, image.Pixels);
            Console.WriteLine($"wrote {file}");
        }
        return 0;
    }
}
