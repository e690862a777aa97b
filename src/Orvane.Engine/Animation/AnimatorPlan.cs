namespace Orvane.Engine.Animation;

/// <summary>
/// A controller's transitions and speed parameters by index rather than by name, made once after the
/// controller is built, so an animator's frame compares numbers and walks arrays.
/// </summary>
internal sealed class AnimatorPlan
{
    public AnimatorPlan(AnimatorController controller)
    {
        var parameters = controller.Parameters;
        int Parameter(string name)
        {
            for (var i = 0; i < parameters.Count; i++)
            {
                if (parameters[i].Name == name)
                {
                    return i;
                }
            }

            return -1;
        }

        var states = controller.States;
        SpeedParameter = new int[states.Count];
        for (var i = 0; i < states.Count; i++)
        {
            SpeedParameter[i] = states[i].SpeedParameter.Length > 0 ? Parameter(states[i].SpeedParameter) : NoParameter;
        }

        var any = new List<PlannedTransition>();
        var own = new List<PlannedTransition>[states.Count];
        for (var i = 0; i < own.Length; i++)
        {
            own[i] = [];
        }

        foreach (var t in controller.Transitions)
        {
            var conditions = new PlannedCondition[t.Conditions.Length];
            for (var i = 0; i < conditions.Length; i++)
            {
                var c = t.Conditions[i];
                conditions[i] = new PlannedCondition(Parameter(c.Parameter), c.Mode, c.Threshold);
            }

            var planned = new PlannedTransition(controller.IndexOf(t.To), t.ExitTime, t.Duration, t.CanTransitionToSelf, conditions);
            if (t.From is null)
            {
                any.Add(planned);
            }
            else
            {
                own[controller.IndexOf(t.From)].Add(planned);
            }
        }

        Any = [.. any];
        Own = [.. own.Select(static l => l.ToArray())];
    }

    public const int NoParameter = -1;

    /// <summary>Moves from whatever state plays, in the order the controller lists them; these are tried first.</summary>
    public PlannedTransition[] Any { get; }

    /// <summary>By source state: the moves out of it, in the order the controller lists them.</summary>
    public PlannedTransition[][] Own { get; }

    /// <summary>By state: the parameter that multiplies its speed, or <see cref="NoParameter"/>.</summary>
    public int[] SpeedParameter { get; }
}

internal readonly record struct PlannedCondition(int Parameter, ConditionMode Mode, float Threshold);

internal sealed record PlannedTransition(int To, float? ExitTime, float Duration, bool CanTransitionToSelf, PlannedCondition[] Conditions);
