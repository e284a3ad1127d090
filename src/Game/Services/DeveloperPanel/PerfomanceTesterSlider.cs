using System.Globalization;
using Engine.Scenes;
using Engine.UI;

namespace Korvex.DeveloperUtilities;

/// <summary>A slider of the performance tester: its header shows the value; moving it runs its action.</summary>
public class PerfomanceTesterSlider : Component
{
    public Label _header = null!;
    public Slider _slider = null!;
    public string _baseHeaderText = "";
    public string _outputFormat = "{0}";
    public Action<float> _execute = static _ => { };

    /// <summary>Sets the header, the value format, the label's first value and the action.</summary>
    public void Setup(string header, string outputFormat, float initialValue, Action<float> execute)
    {
        _baseHeaderText = header;
        _outputFormat = outputFormat;
        _execute = execute;
        _slider.SetValueWithoutNotify(initialValue);
        _slider.ValueChanged += OnValueChanged;
        Relabel(initialValue);
    }

    private void OnValueChanged(float value)
    {
        _execute(value);
        Relabel(value);
    }

    private void Relabel(float value) => _header.Text = _baseHeaderText + string.Format(CultureInfo.InvariantCulture, _outputFormat, value);
}
