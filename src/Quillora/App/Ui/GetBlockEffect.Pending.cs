/*
 * Gives its node back to the game effect pool after 1.5 seconds, if that pool exists.
 */
namespace Quillora.App.Ui;

// TODO(#5): with its template, "FX_Get_Block".
public partial class GetBlockEffect : Component
{
    public void Init(int getId) => GamePools.PoolGameEffect?.Return(Node, 1.5f);

    [TemplateFor("FX_Get_Block")]
    private static Node Build() => new Node("FX_Get_Block").With(new GetBlockEffect());
}
