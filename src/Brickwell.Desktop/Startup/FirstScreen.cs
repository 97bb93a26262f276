using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Desktop;

/// <summary>
/// What the program prepares while its window opens (opening the window and its GL is most of the start-up,
/// and it must happen on the main thread): the sound device, the session's run with its first screen, and that screen's
/// pictures painted at the resolution the window will draw them. Nothing else touches these until the main
/// thread takes them, so building them on another thread is safe.
/// </summary>
public sealed record FirstScreen(RaylibAudio Audio, SessionRun Session, IReadOnlyDictionary<(string id, int pixelsPerUnit), SpriteTextures.Painted> Pictures)
{
    public static FirstScreen Open(DesktopOptions options, ILog log, FieldLetterbox field)
    {
        var audio = new RaylibAudio(log, options.Sound, options.Music);
        var session = SessionRun.Open(options, log, audio);
        var run = session.Run;

        float scale = field.Width / FieldMapping.Width;
        var drawn = run.World.DrawList().Where(o => o.sprite is { enabled: true, sprite: not null }).Select(o =>
        {
            var size = o.transform.lossyScale * o.sprite.sprite.Size * scale;
            return (o.sprite.sprite, MathF.Abs(size.X), MathF.Abs(size.Y));
        });
        return new FirstScreen(audio, session, SpriteTextures.PaintAhead(drawn, TextureResolution.For(scale)));
    }
}
