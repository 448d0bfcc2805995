namespace Zomu.Client.Diystage;

/// <summary>Wires a button of a card editor view by its path, when the view has it.</summary>
public static class EditCardClick
{
    public static void On(GameObject root, string path, Action act)
    {
        if (root.FindCom(path) is { } button) MyEventListener.Get(button).onClick = _ => act();
    }
}
