namespace Engine;

// Parameters need no declaring: one that was never set reads as zero or false.
public sealed partial class Animator
{
    private readonly Dictionary<int, double> parameters = [];

    public bool GetBool(string name) => Get(name) != 0;

    public int GetInteger(string name) => (int)Get(name);

    public float GetFloat(string name) => (float)Get(name);

    public void SetBool(string name, bool value) => SetInteger(name, value ? 1 : 0);

    public void SetInteger(string name, int value) => parameters[StringToHash(name)] = value;

    public void SetFloat(string name, float value) => parameters[StringToHash(name)] = value;

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => parameters[id] = 1;

    /// <summary>Clears a trigger and tells whether it was set.</summary>
    public bool ResetTrigger(string name) => parameters.Remove(StringToHash(name));

    private double Get(string name) => parameters.GetValueOrDefault(StringToHash(name));
}
