using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Content;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Tests.Audio;

public sealed class MusicSeamTests
{
    private const double BarSeconds = 2.5;
    private const double Around = 0.05;
    private const double Slice = 0.02;

    // At every bar line the bass and the melody end their notes and start the next; what carries the
    // tune across is the drone. The seam is a bar line like the others: its quietest moment may not be
    // quieter than theirs.
    [Fact]
    public void The_music_at_its_loop_seam_holds_the_level_of_its_other_bar_lines()
    {
        var clip = SoundSynth.Load(new ContentFolder(), ContentWarmUp.AudioFolder + "/" + GameAudio.MusicRecipe);
        var mixer = new SoundMixer();
        mixer.Play(clip, 1f, true);
        var rate = mixer.SampleRate;
        var played = new float[(int)((clip.Length + BarSeconds) * rate)];
        mixer.Mix(played);

        // The quietest slice near a bar line, in dB.
        double DipAt(double seconds)
        {
            var slice = (int)(Slice * rate);
            var least = double.MaxValue;
            for (var from = (int)((seconds - Around) * rate); from < (seconds + Around) * rate - slice; from += slice / 4)
            {
                var sum = 0.0;
                for (var i = from; i < from + slice; i++)
                    sum += played[i] * (double)played[i];
                least = Math.Min(least, sum / slice);
            }
            return 10 * Math.Log10(least + 1e-12);
        }

        var seam = DipAt(clip.Length);
        for (var bar = BarSeconds; bar < clip.Length; bar += BarSeconds)
            Assert.True(Math.Abs(seam - DipAt(bar)) <= 3.0, $"the seam dips to {seam:0.0} dB, the bar line at {bar} s to {DipAt(bar):0.0} dB");
    }
}
