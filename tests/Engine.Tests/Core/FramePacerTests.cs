/*
 * Checks when the game clock runs while the window loses focus or is minimised, and how long each
 * step is. A single pacer sees all frames of a run in order, because its answer depends on the
 * frame before: the first frame away still steps, the second does not. For each frame ShouldStep
 * is asked first, and StepFor only if it agreed.
 */
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class FramePacerTests
{
    private const float Nominal = 1 / 60f;

    // Each frame: focused, minimised, measured seconds; expected: stepped, step length (when stepped).
    public static TheoryData<string, (bool Focused, bool Minimised, float Measured)[], (bool Stepped, float Step)[]> Runs => new()
    {
        {
            "steady focus steps the measured time, capped",
            [(true, false, 0.016f), (true, false, 0.5f)],
            [(true, 0.016f), (true, FramePacer.MaxStep)]
        },
        {
            "losing focus runs that frame, then stops until focus returns, which steps one nominal frame",
            [(true, false, 0.016f), (false, false, 0.016f), (false, false, 0.1f), (false, false, 0.1f), (true, false, 30f), (true, false, 0.02f)],
            [(true, 0.016f), (true, 0.016f), (false, 0), (false, 0), (true, Nominal), (true, 0.02f)]
        },
        {
            "minimised while focused stops too",
            [(true, true, 0.016f), (true, true, 0.1f), (true, false, 5f)],
            [(true, 0.016f), (false, 0), (true, Nominal)]
        },
        {
            "a focus blink of one frame never pauses",
            [(false, false, 0.016f), (true, false, 0.016f)],
            [(true, 0.016f), (true, 0.016f)]
        },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Game_time_stops_while_away_and_does_not_jump_on_return(string name, (bool Focused, bool Minimised, float Measured)[] frames, (bool Stepped, float Step)[] expected)
    {
        var pacer = new FramePacer(Nominal);
        for (int i = 0; i < frames.Length; i++)
        {
            bool stepped = pacer.ShouldStep(frames[i].Focused, frames[i].Minimised);
            Assert.True(expected[i].Stepped == stepped, $"{name}: frame {i} stepped {stepped}");
            Assert.Equal(!stepped, pacer.Paused);
            // The zero lengths listed for skipped frames are placeholders and are not compared.
            if (stepped) Assert.Equal(expected[i].Step, pacer.StepFor(frames[i].Measured), 5);
        }
    }
}
