using System.Collections;

namespace Zomu.Client.Core.Tasks;

/// <summary>
/// A scene component that runs routines across frames: each routine is stepped once per frame and
/// yields to wait for the next one.
/// </summary>
public interface IRoutineHost
{
    object StartRoutine(IEnumerator routine);

    void StopRoutine(object handle);
}
