/*
 * Checks which step the tutorial controller resumes at and how it moves from one step to the next.
 * The Controller method builds a controller with a single listed step, whose component counts its
 * begins in a RecordingStep that the test holds. The controller begins its step during the host's
 * first frame, so tests seed the save before building it and step the host afterwards.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class FTUEControllerTests
{
    /// <summary>
    /// With checkpoints 1, 5 and 9, a saved 7 goes back to 5, 12 goes back to 9, and 5 stays
    /// because a checkpoint equal to the step counts. A saved 3 below all checkpoints, an empty
    /// list and a first visit each keep the saved step.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 5, 9 }, 7, false, 5)]
    [InlineData(new[] { 1, 5, 9 }, 12, false, 9)]
    [InlineData(new[] { 1, 5, 9 }, 5, false, 5)]
    [InlineData(new[] { 5, 9 }, 3, false, 3)]
    [InlineData(new int[0], 7, false, 7)]
    [InlineData(new[] { 1, 5, 9 }, 7, true, 7)]
    public void ALaterVisitResumesAtTheGreatestCheckpointNotAboveTheSavedStep(int[] checkPoints, int saved, bool firstVisit, int resumed)
    {
        using var host = new HeadlessHost();
        var save = SaveGameManager.Instance!;
        save.SetCurrentFTUEStep(saved);
        save.SetFirstTimePlayed(firstVisit);
        var step = new RecordingStep();

        // The one step is listed under the expected number, so it begins only if the controller
        // resumes exactly there.
        var controller = Controller(host, checkPoints, (resumed, step));
        host.Step();

        Assert.Equal(resumed, controller.currentStep);
        Assert.Equal(1, step.Begun);
        // Going back to a checkpoint is not saved: with 7 stored and 5 resumed, the store still
        // holds 7.
        Assert.Equal(saved, save.GetCurrentFTUEStep());
    }

    [Fact]
    public void FinishingAStepStoresAndBeginsTheNextAndTheLastCompletesTheTutorial()
    {
        using var host = new HeadlessHost();
        var save = SaveGameManager.Instance!;
        save.SetCurrentFTUEStep(20);
        var next = new RecordingStep();
        // No step is listed for the saved 20. Finishing it still moves on to 21, the one that is
        // listed.
        var controller = Controller(host, [], (21, next));
        int completed = 0;
        controller.OnFTUECompleted += () => completed++;
        host.Step();

        Assert.Same(controller, FTUEController.Instance);
        FTUEController.Instance!.FinishStep();
        Assert.Equal(21, save.GetCurrentFTUEStep());
        Assert.Equal(1, next.Begun);

        // No step follows 21, so this call completes the tutorial and the stored number stays at
        // 21.
        controller.FinishStep();
        Assert.True(save.GetIsFTUECompleted());
        Assert.Equal(1, completed);
        Assert.Equal(21, save.GetCurrentFTUEStep());

        // Finishing again after completion must not raise the event a second time.
        controller.FinishStep();
        Assert.Equal(1, completed);
    }

    private static FTUEController Controller(HeadlessHost host, int[] checkPoints, (int Number, RecordingStep Step) step)
    {
        // The steps and checkpoints are assigned while the template builds the object, so they are
        // in place before the first frame.
        var root = host.Instantiate(new ObjectTemplate("Tutorial", parent =>
        {
            var go = new GameObject("Tutorial", parent);
            var stepObject = new GameObject("Step", go.Transform);
            var component = stepObject.AddComponent<RecordingStepComponent>();
            component.record = step.Step;
            var controller = go.AddComponent<FTUEController>();
            controller.checkPoints = checkPoints;
            controller.steps = [new SFTUEStep { numStep = step.Number, goStep = stepObject }];
            return go;
        }));
        return root.GetComponent<FTUEController>()!;
    }

    private sealed class RecordingStep
    {
        public int Begun;
    }

    private sealed class RecordingStepComponent : Component, IFTUEStep
    {
        public RecordingStep record = new();

        public void BeginFTUEStep() => record.Begun++;

        public void FinishFTUEStep() => FTUEController.Instance?.FinishStep();
    }
}
