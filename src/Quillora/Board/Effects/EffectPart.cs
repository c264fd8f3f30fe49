namespace Quillora.Board.Effects;

/// <summary>Whatever an effect can be made of: a moving picture, a spray of particles or a tree of more parts.</summary>
public readonly record struct EffectPart(Node Node)
{
    public static implicit operator EffectPart(Node node) => new(node);

    public static implicit operator EffectPart(Flourish flourish) => new(flourish.Build());

    public static implicit operator EffectPart(ParticleStyle style) =>
        new(new Node("Particles").With(new ParticleSystem(style)));
}
