using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Effects;

/// <summary>Fades the image on its object in from transparent white, <see cref="speed"/> alpha per second, then removes itself.</summary>
public sealed class Aparecer : Component
{
    public float speed = 0.8f;

    private Image? image;

    protected override void Start()
    {
        image = GetComponent<Image>();
        if (image != null)
        {
            image.color = new Vector4(1f, 1f, 1f, 0f);
        }
    }

    protected override void Update()
    {
        if (image == null)
        {
            return;
        }
        float alpha = image.color.W + Time.DeltaTime * speed;
        image.color = new Vector4(1f, 1f, 1f, MathF.Min(alpha, 1f));
        if (alpha >= 1f)
        {
            Destroy(this);
        }
    }
}
