using Zomu.Platform.Routines;

namespace Zomu.Platform.Scenes;

/// <summary>
/// An asynchronous scene load: its progress climbs over <see cref="SceneSystem.AsyncLoadFrames"/> frames to 0.9,
/// where it waits while <see cref="AsyncOperation.allowSceneActivation"/> is false; then the switch runs at the end
/// of a frame and the operation is done.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName, int frames)
    {
        this.sceneName = sceneName;
        FramesNeeded = Math.Max(1, frames);
    }

    public string sceneName { get; }

    internal int FramesNeeded { get; }

    internal int FramesDone { get; private set; }

    internal bool Failed { get; private set; }

    /// <summary>One frame of loading; true when the switch may run now.</summary>
    internal bool Advance()
    {
        if (FramesDone < FramesNeeded)
        {
            FramesDone++;
            SetProgress(0.9f * FramesDone / FramesNeeded);
        }
        return FramesDone >= FramesNeeded && allowSceneActivation;
    }

    internal void Finish() => Complete();

    internal void Fail()
    {
        Failed = true;
        Complete();
    }
}
