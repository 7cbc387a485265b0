using System.Collections;
using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Ids;

namespace Tarn.Game.Core.Utilities;

/// <summary>Id checks, a frame-stepped move, a canvas-group fade, design-screen positions and the camera's preferred size.</summary>
public static class GameUtility
{
    private const string NoCanvasGroup = "Target GameObject Do Not Have Canvas Group Component!";

    /// <summary>The scene camera's orthographic size, recorded by the launcher at start-up; 0 until then.</summary>
    public static float CameraPreferredOrthoSize { get; set; }

    /// <summary>False for null, "" and "None"; true for any other text, listed or not.</summary>
    public static bool IsValidGameID(string? gameID) => !string.IsNullOrEmpty(gameID) && gameID != nameof(EMiniGame.None);

    /// <summary>False for null, "" and "None"; true for any other text, listed or not.</summary>
    public static bool IsValidAnimID(string? animID) => !string.IsNullOrEmpty(animID) && animID != nameof(EAnim.None);

    /// <summary>
    /// A routine, not yet started, that moves <paramref name="target"/> toward the position by at most
    /// <paramref name="speed"/> units per second of smoothed frame time, one step per frame, the first
    /// when it starts. Once nearer than <paramref name="minDistance"/> it snaps there and ends; with 0 it
    /// never ends by itself.
    /// </summary>
    public static IEnumerator SmoothMove(Transform target, Vector3 targetPosition, float speed, float minDistance)
    {
        while (true)
        {
            var position = target.position;
            var distance = Vector3.Distance(position, targetPosition);
            if (distance < minDistance)
            {
                target.position = targetPosition;
                yield break;
            }

            var step = speed * Time.smoothDeltaTime;
            target.position = step >= distance ? targetPosition : position + (targetPosition - position) * (step / distance);
            yield return null;
        }
    }

    /// <summary>Fades the object's canvas group in when its alpha is exactly 0, out otherwise.</summary>
    public static void TweenUIAlpha(SceneObject target, float duration)
    {
        var group = target.GetComponent<CanvasGroup>();
        if (group is null)
        {
            Log.Error(NoCanvasGroup);
            return;
        }

        group.FadeTo(group.alpha == 0f ? 1f : 0f, duration);
    }

    /// <summary>The camera's screen point of a world position, in design pixels of the framework settings.</summary>
    public static Vector2 WorldToScreenPos(Vector3 worldPos, Camera camera)
    {
        var point = camera.WorldToScreenPoint(worldPos);
        var settings = Visitor.Settings;
        var designWidth = settings?.designWidth ?? 1920f;
        var designHeight = settings?.designHeight ?? 1080f;
        return new Vector2(point.X * designWidth / Screen.width, point.Y * designHeight / Screen.height);
    }
}
