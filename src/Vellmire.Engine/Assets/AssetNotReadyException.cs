namespace Vellmire.Engine.Assets;

/// <summary>Stops making a prepared asset on the frame when an asset it uses is still being made ahead.</summary>
internal sealed class AssetNotReadyException : Exception
{
    public AssetNotReadyException(string name)
        : base($"asset '{name}' is still being made ahead")
    {
    }
}
