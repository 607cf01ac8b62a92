using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Core;

public class UITextTests
{
    [Fact]
    public void Letters_written_in_place_read_back_as_the_words_and_a_later_string_replaces_them()
    {
        var test = new TestScene(_ => { });
        var text = test.Scene.CreateObject("label").Add<UIText>(t => t.Text = "24 : 00 : 00");

        text.SetLetters("23 : 59 : 59".AsSpan());
        Assert.Equal("23 : 59 : 59", text.Text);
        Assert.Equal("23 : 59 : 59", text.Letters.ToString());

        // A shorter rewrite in the same buffer shows no letters of the longer one before it.
        text.SetLetters("9".AsSpan());
        Assert.Equal("9", text.Text);
        Assert.Equal("9", text.Letters.ToString());

        text.Text = "done";
        Assert.Equal("done", text.Letters.ToString());
    }
}
