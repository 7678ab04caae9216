/*
 * Runs the game once per case with the clock-shift variable set, and checks from its output
 * whether the shift was applied, ignored or rejected. Every case must still exit with 0 and log no
 * error.
 */
namespace LittleStable.App.Tests;

public class ClockShiftTests
{
    [DisplayFact]
    public void TheClockIsMovedOnlyInADevelopmentBuild()
    {
        (bool Development, string Days, string Said)[] cases =
        [
            (true, "10950", "The clock is moved by 10950 days."),
            (true, "-10950", "The clock is moved by -10950 days."),
            (false, "10950", "is ignored without --dev"),
            (true, "soon", "takes whole days"),
        ];
        foreach (var (development, days, said) in cases)
        {
            string dir = GameProcess.TempDirectory();
            var args = new List<string> { "--frames", "20", "--data-dir", dir };
            if (development) args.Add("--dev");
            var (code, output) = GameProcess.Run(new Dictionary<string, string?> { [Program.ClockShiftVariable] = days }, args.ToArray());
            Assert.True(code == 0, output);
            Assert.Contains(said, output);
            Assert.DoesNotContain("[Error]", output);
            // Both sides are negated, so the "moved" message must appear exactly in the cases that
            // expect it: for "soon" both are true, for "-10950" both false.
            Assert.Equal(!said.StartsWith("The clock", StringComparison.Ordinal), !output.Contains("The clock is moved", StringComparison.Ordinal));
            Directory.Delete(dir, recursive: true);
        }
    }
}
