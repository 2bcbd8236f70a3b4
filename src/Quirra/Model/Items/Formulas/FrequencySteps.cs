namespace Quirra.Model.Items.Formulas;

/// <summary>
/// The bonus most frequency formulas add at the milestone levels, so that reaching level 6, 11
/// and finally 15 feels like a jump: +1 from 6, another +1 from 11, another +2 at 15. Added one
/// step at a time, in single precision, so the values match the shipped tables to the last bit.
/// </summary>
internal static class FrequencySteps
{
    public static float Apply(float linear, int level)
    {
        var frequency = linear;
        if (level >= 6)
        {
            frequency += 1f;
        }

        if (level >= 11)
        {
            frequency += 1f;
        }

        if (level == 15)
        {
            frequency += 2f;
        }

        return frequency;
    }
}
