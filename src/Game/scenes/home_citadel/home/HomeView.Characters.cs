/*
 * Shuffles the player's characters and steps through them as a ring, with one on show. The picture
 * view reports a swap by character id; SetDisplayCharacterInfo turns the id back into an index,
 * and UpdateSwapImage works out both neighbours from it. ShuffleCharacters has to run first, since
 * index and neighbours refer to the shuffled array.
 */
using Extensions;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.CharacterDetail;

namespace Orbelin.Client.Scene.Home;

// The character on show, and the steps to its neighbours.
public sealed partial class HomeView
{
    private UIText nameText = null!;
    private UIButton prevButton = null!;
    private UIButton nextButton = null!;
    private UIButton detailButton = null!;
    private EngineObject characterInfoObject = null!;
    private SwapIllustrationView swapIllustrationView = null!;
    private CharacterDetailWindow? characterDetailWindow;
    private UserCharacterData[] displayUserCharacters = [];
    private int displayUserCharacterIndex;

    private void BindCharacterControls()
    {
        swapIllustrationView.OnSwapAsObservable().Subscribe(SetDisplayCharacterInfo).AddTo(this);
        prevButton.OnClick(() => Swap(swapIllustrationView.DisplayPrevIllustration));
        nextButton.OnClick(() => Swap(swapIllustrationView.DisplayNextIllustration));
        detailButton.OnClick(OpenCharacterDetailWindow);
    }

    private void ShuffleCharacters()
    {
        // The spread makes a new array, so the ring keeps its order until the next shuffle.
        displayUserCharacters = [.. UserCharacterModel.Instance.Characters.Shuffle()];
        displayUserCharacterIndex = 0;
    }

    private Task PrepareFirstCharacter()
    {
        // Null means that there are no characters; the name and the picture are then left as they
        // are.
        if (GetCharacterIdFromIndex(0) is not { } characterId)
        {
            return Task.CompletedTask;
        }

        SetDisplayCharacterInfo(characterId);
        return swapIllustrationView.Prepare(characterId);
    }

    private void Swap(Func<Task> display)
    {
        // A press while ProcessSwap is true is dropped. Otherwise the neighbours are set first, so
        // that the step starts from the current index.
        if (!swapIllustrationView.ProcessSwap)
        {
            UpdateSwapImage();
            display().Forget(this);
        }
    }

    public async Task OpenCharacterDetailWindow()
    {
        // A guild without members shows the plate all the same, with nobody behind it to look at.
        if (displayUserCharacters.ElementAtOrDefault(displayUserCharacterIndex) is not { } character)
        {
            return;
        }

        var window = CharacterDetailWindow.Template.Kept(ref characterDetailWindow);
        window.Setup(character);
        window.SetDisplayOption(CharacterDetailWindow.TabType.Equipment, display: false);
        window.SetDisplaySkillLevelup(false);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
    }

    /// <summary>
    /// An index outside the array, -1 included, gives null instead of an exception.
    /// </summary>
    public uint? GetCharacterIdFromIndex(int index) => displayUserCharacters.ElementAtOrDefault(index)?.CharacterId;

    /// <summary>
    /// With 5 characters, index 0 has neighbours 4 and 1, and index 4 has 3 and 0. A single
    /// character is its own neighbour on both sides; with none, the indices -1 and 0 both give
    /// null.
    /// </summary>
    public void UpdateSwapImage()
    {
        var (index, count) = (displayUserCharacterIndex, displayUserCharacters.Length);
        swapIllustrationView.Set(
            GetCharacterIdFromIndex((index != 0 ? index : count) - 1),
            GetCharacterIdFromIndex(index < count - 1 ? index + 1 : 0));
    }

    public void SetDisplayCharacterInfo(uint characterId)
    {
        // An id that is not in the array sets the index to -1, and the detail window then does not
        // open.
        displayUserCharacterIndex = Array.FindIndex(displayUserCharacters, each => each.CharacterId == characterId);
        nameText.text = CharacterMaster.GetRecordByCharacterId(characterId)?.GetFullName();
    }
}
