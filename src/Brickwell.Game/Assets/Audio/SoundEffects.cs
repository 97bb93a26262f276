using static Brickwell.Game.Synth;

namespace Brickwell.Game;

/// <summary>
/// The recipes of the short effects, each made from nothing but arithmetic. Clicks are soft-edged and
/// pitched apart (wall, paddle, brick) so a rally reads by ear; heavier hits add noise and inharmonic ring.
/// </summary>
public static class SoundEffects
{
    /// <summary>A wooden "tock": a falling sine with a whisper of octave and a tiny noise tick.</summary>
    public static float[] Wall() => TickedClick(0.09f, seed: 11, from: 700f, to: 560f, glide: 0.03f,
        body: Sine, bodyLevel: 1f, overtone: Triangle, overtoneLevel: 0.25f, overtoneDecay: 0.008f,
        decay: 0.02f, tickCutoff: 4000f, tickLevel: 0.35f);

    /// <summary>A round "bonk": a lower sine that bends down, a short overtone and a soft sub.</summary>
    public static float[] Paddle()
    {
        var s = Buffer(0.16f);
        float phase = 0f, over = 0f, sub = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float f = Glide(t, 420f, 300f, 0.05f);
            phase += f / Rate;
            over += 2.5f * f / Rate;
            sub += 0.5f * f / Rate;
            s[i] = Sine(phase) * Strike(t, 0.002f, 0.045f) + 0.3f * Sine(over) * Strike(t, 0.001f, 0.012f) + 0.35f * Sine(sub) * Strike(t, 0.004f, 0.03f);
        }
        return s;
    }

    /// <summary>A bright "pip": a triangle that lifts a little, a quick octave and a tick.</summary>
    public static float[] Brick() => TickedClick(0.12f, seed: 23, from: 920f, to: 1000f, glide: 0.02f,
        body: Triangle, bodyLevel: 0.8f, overtone: Sine, overtoneLevel: 0.35f, overtoneDecay: 0.012f,
        decay: 0.028f, tickCutoff: 6000f, tickLevel: 0.3f);

    /// <summary>A gliding tone with its octave and a filtered noise tick at the very start: the light knocks of a rally.</summary>
    private static float[] TickedClick(float seconds, uint seed, float from, float to, float glide,
        Func<float, float> body, float bodyLevel, Func<float, float> overtone, float overtoneLevel, float overtoneDecay,
        float decay, float tickCutoff, float tickLevel)
    {
        var s = Buffer(seconds);
        var noise = new NoiseSource(seed);
        var tick = new Filter(0.6f);
        float phase = 0f, octave = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float f = Glide(t, from, to, glide);
            phase += f / Rate;
            octave += 2f * f / Rate;
            tick.Process(noise.Next(), tickCutoff);
            s[i] = (bodyLevel * body(phase) + overtoneLevel * overtone(octave) * Strike(t, 0.001f, overtoneDecay)) * Strike(t, 0.0015f, decay)
                 + tickLevel * tick.High * Strike(t, 0.0005f, 0.002f);
        }
        return s;
    }

    /// <summary>A hard brick taking a hit: a dull, filtered knock with a short metallic ring.</summary>
    public static float[] HardHit()
    {
        var s = Buffer(0.18f);
        var noise = new NoiseSource(37);
        var body = new Filter(1.2f);
        var tone = new Filter(0.7f);
        float phase = 0f, ring = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            phase += Glide(t, 300f, 210f, 0.04f) / Rate;
            ring += 1730f / Rate;
            body.Process(noise.Next(), 1400f);
            tone.Process(Pulse(phase, 0.4f, 300f / Rate), 1200f);
            s[i] = 0.9f * tone.Low * Strike(t, 0.001f, 0.04f) + 0.6f * body.Band * Strike(t, 0.0005f, 0.018f)
                 + 0.22f * Sine(ring) * Strike(t, 0.001f, 0.05f);
        }
        return s;
    }

    /// <summary>The unbreakable clink: a struck bell of inharmonic partials, the high ones dying first.</summary>
    public static float[] Metal()
    {
        var s = Buffer(0.4f);
        float[] partials = { 1480f, 2217f, 3351f, 4180f, 5560f };
        float[] level = { 1f, 0.6f, 0.45f, 0.3f, 0.15f };
        float[] decay = { 0.13f, 0.09f, 0.06f, 0.04f, 0.025f };
        var noise = new NoiseSource(41);
        var strike = new Filter(0.6f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate, v = 0f;
            for (int k = 0; k < partials.Length; k++) v += level[k] * MathF.Sin(Tau * partials[k] * t) * Strike(t, 0.0008f, decay[k]);
            strike.Process(noise.Next(), 7000f);
            s[i] = v + 0.4f * strike.High * Strike(t, 0.0003f, 0.0025f);
        }
        return s;
    }

    /// <summary>A crunchy blast: noise through a closing low-pass, a falling low thump, and dying crackle.</summary>
    public static float[] Explosion()
    {
        var s = Buffer(0.95f);
        var noise = new NoiseSource(53);
        var roar = new Filter(0.9f);
        var crackle = new Filter(2f);
        float thump = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            roar.Process(noise.Next(), Glide(t, 5000f, 180f, 0.6f));
            thump += Glide(t, 120f, 36f, 0.25f) / Rate;
            float spark = noise.Next();
            float pop = MathF.Abs(spark) > 1f - 0.03f * MathF.Exp(-t / 0.25f) ? spark * 4f : 0f;
            crackle.Process(pop, 2600f);
            float v = 0.8f * roar.Low * Strike(t, 0.003f, 0.22f) + 1.1f * Sine(thump) * Strike(t, 0.004f, 0.13f) + 0.5f * crackle.Band;
            s[i] = MathF.Tanh(1.6f * v);
        }
        return s;
    }

    /// <summary>A crystal shattering: a run of high bell pings, each with its own ring.</summary>
    public static float[] Crystal()
    {
        var s = Buffer(0.6f);
        (float at, int note)[] pings = { (0f, 100), (0.035f, 95), (0.075f, 104), (0.12f, 99), (0.17f, 107), (0.23f, 102) };
        foreach (var (at, note) in pings)
        {
            float f = Frequency(note);
            for (int i = (int)(at * Rate); i < s.Length; i++)
            {
                float t = i / (float)Rate - at;
                float env = Strike(t, 0.001f, 0.09f);
                s[i] += 0.8f * env * (MathF.Sin(Tau * f * t) + 0.3f * MathF.Sin(Tau * f * 2.76f * t) * Strike(t, 0.001f, 0.03f));
            }
        }
        return s;
    }

    /// <summary>A laser "pew": a pulse sweeping down fast.</summary>
    public static float[] Laser()
    {
        var s = Buffer(0.2f);
        var tone = new Filter(0.8f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float f = Glide(t, 1900f, 260f, 0.17f);
            phase += f / Rate;
            tone.Process(Pulse(phase, 0.3f, f / Rate), 5000f);
            s[i] = tone.Low * Strike(t, 0.002f, 0.07f);
        }
        return s;
    }

    /// <summary>The ball catching fire: a whoosh of noise opening upwards over a low rumble.</summary>
    public static float[] FireBall()
    {
        var s = Buffer(0.75f);
        var noise = new NoiseSource(67);
        var whoosh = new Filter(1.4f);
        var rumble = new Filter(0.7f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float n = noise.Next();
            whoosh.Process(n, Glide(t, 300f, 3200f, 0.45f));
            rumble.Process(n, 160f);
            float swell = t < 0.2f ? t / 0.2f : MathF.Exp(-(t - 0.2f) / 0.18f);
            s[i] = MathF.Tanh(1.5f * (whoosh.Band * swell + 1.5f * rumble.Low * Strike(t, 0.05f, 0.2f)));
        }
        return s;
    }

    /// <summary>The barrier rising: a quick upward arpeggio that rings on.</summary>
    public static float[] BarrierStart()
    {
        var s = Buffer(0.5f);
        int[] notes = { 72, 76, 79, 84 };
        for (int k = 0; k < notes.Length; k++)
        {
            float at = k * 0.05f, f = Frequency(notes[k]);
            for (int i = (int)(at * Rate); i < s.Length; i++)
            {
                float t = i / (float)Rate - at;
                s[i] += Triangle(f * t) * Strike(t, 0.003f, 0.12f) * (0.6f + 0.1f * k);
            }
        }
        return s;
    }

    /// <summary>
    /// The barrier's hum, exactly one second of whole cycles (110, 220 and 332 Hz under a 4 Hz shimmer),
    /// so it loops without a seam.
    /// </summary>
    public static float[] BarrierLoop()
    {
        var s = Buffer(1f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float shimmer = 0.75f + 0.25f * MathF.Sin(Tau * 4f * t);
            s[i] = (0.6f * Triangle(110f * t) + 0.35f * MathF.Sin(Tau * 220f * t) + 0.15f * MathF.Sin(Tau * 332f * t)) * shimmer;
        }
        return s;
    }

    /// <summary>The barrier failing: the hum sliding down and wavering out.</summary>
    public static float[] BarrierEnd()
    {
        var s = Buffer(0.7f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            phase += Glide(t, 440f, 90f, 0.6f) / Rate;
            float waver = 0.6f + 0.4f * MathF.Sin(Tau * 9f * t);
            s[i] = Triangle(phase) * waver * Strike(t, 0.005f, 0.28f);
        }
        return s;
    }

    /// <summary>A capsule caught: two quick rising blips, a fifth apart, with a sparkle on top.</summary>
    public static float[] Capsule()
    {
        var s = Buffer(0.22f);
        (float at, int note)[] blips = { (0f, 76), (0.06f, 83) };
        foreach (var (at, note) in blips)
        {
            float f = Frequency(note);
            for (int i = (int)(at * Rate); i < s.Length; i++)
            {
                float t = i / (float)Rate - at;
                s[i] += 0.7f * Pulse(f * t, 0.25f, f / Rate) * Strike(t, 0.002f, 0.05f) + 0.25f * MathF.Sin(Tau * 3f * f * t) * Strike(t, 0.001f, 0.02f);
            }
        }
        return s;
    }

    /// <summary>Bonus points: a bright major arpeggio on bells that rings out.</summary>
    public static float[] Bonus()
    {
        var s = Buffer(0.7f);
        int[] notes = { 84, 88, 91, 96 };
        for (int k = 0; k < notes.Length; k++)
        {
            float at = k * 0.07f, f = Frequency(notes[k]);
            for (int i = (int)(at * Rate); i < s.Length; i++)
            {
                float t = i / (float)Rate - at;
                s[i] += 0.5f * (MathF.Sin(Tau * f * t) + 0.35f * MathF.Sin(Tau * 2.01f * f * t) * Strike(t, 0.001f, 0.05f)) * Strike(t, 0.002f, 0.2f);
            }
        }
        return s;
    }

    /// <summary>A ball lost: a hollow square that sinks two octaves and fades.</summary>
    public static float[] BallLost()
    {
        var s = Buffer(0.5f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float f = Glide(t, 520f, 130f, 0.42f);
            phase += f / Rate;
            s[i] = (0.6f * Pulse(phase, 0.5f, f / Rate) + 0.4f * Sine(phase * 0.5f)) * Strike(t, 0.004f, 0.16f);
        }
        return s;
    }

    /// <summary>A level completed: a rising major arpeggio on a soft pulse that rings on its top note.</summary>
    public static float[] LevelDone() => Notes(0.9f, 0.09f, 0.18f, 72, 76, 79, 84);

    /// <summary>A game over: three slow falling notes of a minor chord, the last held.</summary>
    public static float[] GameOver() => Notes(1.2f, 0.22f, 0.3f, 67, 63, 60);

    /// <summary>A button pressed: a soft, high "tip", a sine with a quieter fifth below it, gone in a blink.</summary>
    public static float[] Press()
    {
        var s = Buffer(0.07f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            s[i] = (Sine(Frequency(91) * t) + 0.45f * Sine(Frequency(84) * t)) * Strike(t, 0.002f, 0.011f);
        }
        return s;
    }

    /// <summary>Notes one after another, each struck and left to ring (its decay in seconds).</summary>
    private static float[] Notes(float seconds, float apart, float decay, params int[] notes)
    {
        var s = Buffer(seconds);
        for (int k = 0; k < notes.Length; k++)
        {
            float at = k * apart, f = Frequency(notes[k]);
            for (int i = (int)(at * Rate); i < s.Length; i++)
            {
                float t = i / (float)Rate - at;
                s[i] += (0.45f * Pulse(f * t, 0.3f, f / Rate) + 0.3f * MathF.Sin(Tau * f * t)) * Strike(t, 0.003f, decay);
            }
        }
        return s;
    }
}
