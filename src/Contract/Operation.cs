namespace Contract;

/// <summary>A call to the server: a request posted as JSON to its path, and answered with a result.</summary>
public sealed record Operation<TRequest, TResult>(string Name)
{
    public string Path => $"{Wire.ApiFolder}/{Name}";
}
