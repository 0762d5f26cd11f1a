using Engine.Tests.Window;

namespace Engine.Tests.UI;

/// <summary>The UI through the whole window path (host, renderer, post effects): the sample room's texts reach the screen.</summary>
public class SampleUiTests
{
    [WindowFact]
    public void The_sample_rooms_title_and_button_label_are_drawn()
    {
        var pic = AppProcess.Screenshot();
        // The title line runs along the top left at 1280x720; just below it the room is near black.
        Assert.True(pic.MaxChannel(16, 10, 550, 34) > 150, "no bright title text at the top left");
        Assert.True(pic.MaxChannel(16, 40, 550, 64) < 80, "the band under the title is lit: the text is not where it should be");
        // The Flash button's label is light on the dark button.
        Assert.True(pic.MaxChannel(1085, 635, 1140, 658) > 150, "no label on the Flash button");
        Assert.True(pic.MaxChannel(1045, 625, 1075, 668) < 80, "the button's left end should be plain dark");
    }
}
