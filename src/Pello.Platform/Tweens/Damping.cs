namespace Pello.Platform.Tweens;

/// <summary>
/// Critically damped easing toward a goal that may move: the value arrives in about <c>smoothTime</c> without
/// overshooting, and <c>velocity</c> carries the motion from one call to the next.
/// </summary>
public static class Damping
{
    /// <summary>One step of <paramref name="dt"/> seconds from <paramref name="current"/> toward <paramref name="target"/>, with no speed limit.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        if (dt <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // The approximation can step past the goal; it stops there instead.
        if (target - current > 0f == result > target) { result = target; velocity = (result - target) / dt; }
        return result;
    }
}
