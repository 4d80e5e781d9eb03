namespace Purrlieu.Engine;

/// <summary>Up to 32 named layers. A name gets its number on first use, so files store names and never numbers.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;

    /// <summary>
    /// Colliders on it stand only in the camera's way, as a swinging hull that a rig must not end inside but that must not
    /// shove those standing by. No one walks into them, nothing rests on them, and a query sees them only when its mask
    /// names this layer.
    /// </summary>
    public const int Camera = 2;

    /// <summary>
    /// Like <see cref="Camera"/>, colliders on it stand only in the camera's way, but a rig may name it among the small things
    /// that it passes on its way out and comes in past only where it would stand in one, as a roof over a seat or a sign
    /// board over a path, which it must neither climb over nor end inside.
    /// </summary>
    public const int CameraSlight = 3;

    /// <summary>The layers that only the camera meets.</summary>
    public const int CameraOnly = 1 << Camera | 1 << CameraSlight;

    /// <summary>The mask that holds every layer but those that only the camera meets.</summary>
    public const int All = ~CameraOnly;

    private const int Limit = 32;

    private static readonly List<string> names = ["Default", "UI", "Camera", "CameraSlight"];

    public static int Named(string name)
    {
        lock (names)
        {
            if (!names.Contains(name))
                names.Add(names.Count < Limit ? name : throw new InvalidOperationException($"No layer is left for \"{name}\""));

            return names.IndexOf(name);
        }
    }

    /// <summary>The layer's name; empty for one that has none.</summary>
    public static string NameOf(int layer)
    {
        lock (names)
        {
            return layer >= 0 && layer < names.Count ? names[layer] : "";
        }
    }

    public static int Mask(params ReadOnlySpan<string> layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
            mask |= 1 << Named(name);

        return mask;
    }

    public static bool Holds(int mask, int layer) => (mask & (1 << layer)) != 0;

    /// <summary>Whether only the camera meets what stands on a layer.</summary>
    public static bool IsCameraOnly(int layer) => Holds(CameraOnly, layer);
}
