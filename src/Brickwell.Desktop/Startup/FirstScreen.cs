using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Desktop;

/// <summary>
/// What the program prepares while its window opens (opening the window and its GL is most of the start-up,
/// and it must happen on the main thread): the sound device, the session's run with its first screen, and that screen's
/// pictures painted at the resolution the window will draw them. Nothing else touches these until the main
/// thread takes them, so building them on another thread is safe.
/// </summary>
public sealed record FirstScreen(RaylibAudio Audio, SessionRun Session,
    IReadOnlyDictionary<(string id, int pixelsPerUnit), SpriteTextures.Painted> Pictures, IReadOnlyDictionary<int, LabelFont.Painted> Atlases)
{
    public static FirstScreen Open(DesktopOptions options, ILog log, FieldLetterbox field)
    {
        var audio = new RaylibAudio(log, options.Sound, options.Music);
        var session = SessionRun.Open(options, log, audio);
        var run = session.Run;

        var list = run.World.DrawList();
        float scale = field.Width / FieldMapping.Width, scaleY = field.Height / FieldMapping.Height;
        IEnumerable<(Sprite, float, float)> Drawn()
        {
            foreach (var o in list)
            {
                if (o.Sprite is not { Enabled: true, Sprite: { } picture }) continue;
                var size = o.Transform.LossyScale * picture.Size * scale;
                yield return (picture, MathF.Abs(size.X), MathF.Abs(size.Y));
            }
        }
        IEnumerable<float> Caps()
        {
            foreach (var o in list)
                if (o.Label is { Enabled: true, Text.Length: > 0 } label) yield return label.Size * MathF.Abs(o.Transform.LossyScale.Y) * scaleY;
        }
        var pictures = SpriteTextures.PaintAhead(Drawn(), TextureResolution.For(scale));
        var atlases = Caps().Where(cap => cap > 0f)
            .Select(LabelFont.StepFor).Distinct().ToDictionary(step => step, LabelFont.Paint);
        return new FirstScreen(audio, session, pictures, atlases);
    }
}
