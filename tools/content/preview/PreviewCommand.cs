/*
 * Turns the arguments of the "preview" command into a Preview and saves its sheet. The constructor
 * declares the options through the private Add, which both registers an option and returns it, and
 * the action later reads each value back through that returned object. An option left out stays
 * null or becomes an empty array, so Preview itself decides what it means. The caller supplies
 * optionsOf, which draws the build options from the same parsed line.
 */
using System.CommandLine;

namespace Purrlieu.Content;

/// <summary>The command line of <see cref="Preview"/>.</summary>
internal sealed class PreviewCommand : Command
{
    public PreviewCommand(Func<ParseResult, BuildOptions> optionsOf)
        : base("preview", "Draws models, clips, effects, scenes, windows or textures onto one PNG sheet.")
    {
        var assets = new Argument<string[]>("assets")
        {
            Description = "Asset paths or unique file names; * stands for any text.",
            Arity = ArgumentArity.OneOrMore,
        };
        Add(assets);
        var png = Add<string?>("--png", "Where the sheet goes; artifacts/preview/<first asset>.png unless given.");
        var size = Add<int?>("--size", "The height of one picture in pixels.");
        var yaws = Add<float[]>("--yaw", "The angles to look from; 0 is the front.");
        var pitch = Add<float?>("--pitch", "Degrees above the level.");
        var focus = Add<string?>("--focus", "A node to look at closely.");
        var from =
            Add<float[]>("--from", "x y z of the camera, for a screen-sized view with the sky; repeat the numbers for more views.");
        var at = Add<float[]>("--at", "x y z that each such view looks at.");
        var states = Add<string[]>("--state", "States of the animator, or clips, to show a row of frames of.");
        var controller = Add<string?>("--controller", "A controller to give the model first.");
        var frames = Add<int?>("--frames", "How many frames a row has.");
        var seconds = Add<float?>("--seconds", "Shows a row of frames over this much time, for effects.");
        var settings = Add<string[]>("--set", "name=number for a blend shape (0 to 100) or an animator parameter.");
        var parts = Add<string[]>("--dress", "Templates whose skinned meshes are put on the model's bones.");
        var night = Add<bool>("--night", "By moonlight.");
        var quality = Add<int?>("--quality", "The quality level, 0 to 2.");

        SetAction(line =>
        {
            var preview = new Preview(line.GetRequiredValue(assets))
            {
                Size = line.GetValue(size),
                Yaws = line.GetValue(yaws) ?? [],
                Pitch = line.GetValue(pitch),
                Focus = line.GetValue(focus),
                From = Points(line.GetValue(from)),
                At = Points(line.GetValue(at)),
                States = line.GetValue(states) ?? [],
                Controller = line.GetValue(controller),
                Frames = line.GetValue(frames),
                Seconds = line.GetValue(seconds),
                Settings = line.GetValue(settings) ?? [],
                Parts = line.GetValue(parts) ?? [],
                Night = line.GetValue(night),
                QualityLevel = line.GetValue(quality),
            };
            // OneOrMore ensures that there is a first asset to name the sheet after. A star is a
            // pattern and no good in a file name, so "cats/tabby*.prefab" gives
            // "artifacts/preview/tabbyall.png", relative to the working directory.
            var path = line.GetValue(png)
                ?? $"artifacts/preview/{Path.GetFileNameWithoutExtension(preview.Assets[0]).Replace("*", "all")}.png";
            // Errors go to the error stream one by one; standard output gets either the sheet's
            // full path or the error count, and the exit code is 0 only without errors.
            var errors = preview.Save(optionsOf(line), path);
            errors.ForEach(Console.Error.WriteLine);
            Console.WriteLine(errors.Count == 0 ? Path.GetFullPath(path) : $"The preview had {errors.Count} error(s).");
            return errors.Count == 0 ? 0 : 1;
        });
    }

    /// <summary>
    /// Each three numbers make one point, and the two added zeros fill up a short last group: 1 2 3
    /// 4 becomes (1, 2, 3) and (4, 0, 0). No numbers give no points.
    /// </summary>
    private static Vector3[] Points(float[]? numbers) => [.. (numbers ?? []).Chunk(3).Select(point => new Vector3([.. point, 0, 0]))];

    private Option<T> Add<T>(string name, string description)
    {
        // Array options take several values after one name, as in "--yaw 0 90"; for others a
        // second value is not swallowed.
        var option = new Option<T>(name) { Description = description, AllowMultipleArgumentsPerToken = typeof(T).IsArray };
        Add(option);
        return option;
    }
}
