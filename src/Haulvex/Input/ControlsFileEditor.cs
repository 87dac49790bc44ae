using Haulvex.Platform.Core;
using Haulvex.Platform.Input;

namespace Haulvex.Input;

/// <summary>
/// The desktop's <see cref="IBindingEditor"/>: a change goes into the engine's <see cref="ActionInput"/>
/// at once and into controls.json in the data folder, which the next start reads back.
/// </summary>
public sealed class ControlsFileEditor(Engine engine, string dataFolder) : IBindingEditor
{
    /// <summary>Publishes an editor for <paramref name="engine"/>, installing its action input when it has none.</summary>
    public static ControlsFileEditor Install(Engine engine, string dataFolder)
    {
        ActionInput.Install(engine);
        var editor = new ControlsFileEditor(engine, dataFolder);
        engine.SetService<IBindingEditor>(editor);
        return editor;
    }

    public BindingTable Current => ActionInput.Install(engine).Bindings;

    public bool Apply(BindingTable table)
    {
        ActionInput.Install(engine).Bindings = table.Clone();
        return Bindings.Save(dataFolder, table, engine.Log);
    }
}
