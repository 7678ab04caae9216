/*
 * Runs a drops controller and a virus generator inside headless hosts, building each object in a
 * template callback that hands its renderers back to the test through captured variables. The host
 * advances time in fixed frames, so fades and delays can be checked against exact alpha values.
 * The drops tests cover the fade-in with its drips, the delayed drying, and a fade-in that
 * interrupts that delay. The virus test loads art through a temporary cache, presses a key
 * repeatedly and uses a helper to check that each drawn colour lies on the gradient.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class DropsAndVirusTests
{
    [Fact]
    public void DropsDarkenTheTowelWithDripsAndDryOffTwoSecondsAfterHiding()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        SpriteRenderer wet = null!;
        ParticleEmitter drips = null!;
        var drops = host.Instantiate(new ObjectTemplate("Towel", _ =>
        {
            var towel = new GameObject("Towel");
            wet = new GameObject("Wet", towel.Transform).AddComponent<SpriteRenderer>();
            // Unequal colour channels with zero alpha let the later comparisons show that the fade
            // changes alpha and leaves the tint alone.
            wet.Color = new Color(0.2f, 0.3f, 0.8f, 0f);
            drips = towel.AddComponent<ParticleEmitter>();
            drips.PlayOnAwake = false;
            towel.AddComponent(new DropsActionsController { fadeSpeed = 2f, spriterenderer = wet, particles = drips });
            return towel;
        })).GetComponent<DropsActionsController>()!;
        host.Step();
        Assert.False(drips.IsPlaying);

        drops.FadeIn();
        Assert.True(drips.IsPlaying);
        // The fade takes its first step at once, then one per frame.
        host.Step(2);
        // Speed 2 with 0.1 s frames gives 0.2 per step: the call itself reaches 0.2 and the two
        // frames bring it to 0.6.
        Assert.Equal(0.6f, wet.Color.A, 4);
        host.Step(10);
        Assert.Equal(new Color(0.2f, 0.3f, 0.8f, 1f), wet.Color);

        drops.HideDrops();
        // This stops just short of the two-second delay and the next 0.2 s crosses it. Drying then
        // needs five steps of 0.2 to go from 1 to 0, which the six further frames cover.
        host.StepSeconds(1.9f);
        Assert.True(drips.IsPlaying);
        Assert.Equal(1f, wet.Color.A);
        host.StepSeconds(0.2f);
        Assert.False(drips.IsPlaying);
        host.Step(6);
        Assert.Equal(0f, wet.Color.A);
        Assert.Equal(0.8f, wet.Color.B);
    }

    [Fact]
    public void DryingThatIsStillWaitingIsCalledOffByNewDrops()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        SpriteRenderer wet = null!;
        var drops = host.Instantiate(new ObjectTemplate("Towel", _ =>
        {
            var towel = new GameObject("Towel");
            wet = towel.AddComponent<SpriteRenderer>();
            wet.Color = wet.Color.WithAlpha(0f);
            towel.AddComponent(new DropsActionsController { spriterenderer = wet });
            return towel;
        })).GetComponent<DropsActionsController>()!;
        drops.HideDrops();
        host.Step();
        drops.FadeIn();
        // Four seconds outlast the two-second delay, so a drying that was still pending would have
        // lowered the alpha by now.
        host.StepSeconds(4f);
        Assert.Equal(1f, wet.Color.A);
    }

    [Fact]
    public void TheVirusDrawsAFreshLookFromItsArtWhenXGoesDown()
    {
        var data = DataDirectory.Find() ?? throw new DirectoryNotFoundException("No data folder.");
        var cache = Directory.CreateTempSubdirectory("virus-art");
        try
        {
            // The host is scoped to the try block, so it is disposed before the finally block
            // deletes the cache folder.
            using var host = new HeadlessHost();
            var art = new ArtLibrary(data, cache.FullName);
            string[] bodyNames = ["blob", "round", "spiky"], faceNames = ["grr", "grumpy", "sneaky"];
            var bodies = bodyNames.Select(n => art.Load($"art/minigames/common/virus_body_{n}.svg")).ToArray();
            var faces = faceNames.Select(n => art.Load($"art/minigames/common/virus_face_{n}.svg")).ToArray();
            Assert.All(bodies.Concat(faces), s => Assert.True(s.Texture.Width > 1));
            var gradient = new ParticleGradient(Color.FromHex("#8fd16a"), Color.FromHex("#b07ad9"));
            var virus = host.Instantiate(new ObjectTemplate("Virus", _ =>
            {
                var go = new GameObject("Virus");
                var body = go.AddComponent<SpriteRenderer>();
                var face = new GameObject("Face", go.Transform).AddComponent<SpriteRenderer>();
                go.AddComponent(new VirusGenerator { virusBody = body, virusDetails = face, colorGradient = gradient, bodies = bodies, details = faces });
                return go;
            })).GetComponent<VirusGenerator>()!;
            host.Step(5);
            Assert.Null(virus.virusBody!.Sprite);
            host.PressKey(Key.X);
            Assert.Null(virus.virusBody.Sprite);
            // The key press just above changed nothing; with this flag on, the same key draws a
            // look.
            host.Runtime.Services.IsDevelopmentBuild = true;

            var looks = new HashSet<(Sprite?, Sprite?, Color)>();
            for (int i = 0; i < 12; i++)
            {
                host.PressKey(Key.X);
                var look = (virus.virusBody.Sprite, virus.virusDetails!.Sprite, virus.virusBody.Color);
                Assert.Contains(look.Item1, bodies);
                Assert.Contains(look.Item2, faces);
                // Red gives the position on the gradient, so only green and blue are left to
                // compare with what the gradient yields there.
                var onGradient = gradient.Evaluate(FractionBetween(gradient, look.Item3));
                Assert.True(MathF.Abs(onGradient.G - look.Item3.G) < 1e-4f && MathF.Abs(onGradient.B - look.Item3.B) < 1e-4f);
                looks.Add(look);
            }
            Assert.True(looks.Count > 6, $"only {looks.Count} different looks in 12 draws");
        }
        finally
        {
            cache.Delete(recursive: true);
        }
    }

    // The point of a two-key gradient that gives the colour, read back from its red channel.
    private static float FractionBetween(ParticleGradient gradient, Color color)
    {
        // Needs exactly the shape used above: two keys at the ends of the gradient whose reds
        // differ, or the division fails. With reds 143 and 176, a red of 151.25 gives 8.25 / 33 =
        // 0.25.
        var (a, b) = (gradient.Keys[0].Color, gradient.Keys[1].Color);
        return (color.R - a.R) / (b.R - a.R);
    }
}
