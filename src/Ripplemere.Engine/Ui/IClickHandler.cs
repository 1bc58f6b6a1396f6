namespace Ripplemere.Engine.Ui;

/// <summary>A widget that acts on a click: a press and a release over it.</summary>
internal interface IClickHandler
{
    void Click();
}
